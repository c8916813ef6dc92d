using Brelvik.Math;

namespace Toolkit.Tests.Math;

public class EquationSolverTests
{
    public static TheoryData<string, float[,], bool, float[]> Systems => new()
    {
        { "two equations", new float[,] { { 1, 1, 3 }, { 1, -1, 1 } }, true, new float[] { 2, 1 } },
        { "three equations", new float[,] { { 2, 1, -1, 8 }, { -3, -1, 2, -11 }, { -2, 1, 2, -3 } }, true, new float[] { 2, 3, -1 } },
        { "zero on the diagonal needs a swap", new float[,] { { 0, 1, 2 }, { 1, 0, 3 } }, true, new float[] { 3, 2 } },
        { "inconsistent", new float[,] { { 1, 1, 1 }, { 1, 1, 2 } }, false, new float[] { 0, 0 } },
        { "one row leaves y free", new float[,] { { 1, 1, 2 } }, true, new float[] { 2, 0 } },
        { "dependent rows leave y free", new float[,] { { 1, 1, 2 }, { 2, 2, 4 } }, true, new float[] { 2, 0 } },
        { "singular 3x3 with solutions", new float[,] { { 1, 1, 1, 6 }, { 2, 2, 2, 12 }, { 1, -1, 0, 0 } }, true, new float[] { 3, 3, 0 } },
        { "all zero", new float[,] { { 0, 0, 0 }, { 0, 0, 0 } }, true, new float[] { 0, 0 } },
        { "zero coefficients, non-zero side", new float[,] { { 0, 0, 5 } }, false, new float[] { 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void SolvesSmallSystems(string name, float[,] augmented, bool expectedHasSolution, float[] expected)
    {
        var m = new Matrix(augmented.GetLength(0), augmented.GetLength(1), augmented);

        EquationSolver.SolveLinearSystem(m, out var hasSolution, out var solution);

        Assert.True(expectedHasSolution == hasSolution, name);
        Assert.Equal(expected.Length, solution.Length);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - solution[i]) < 1e-5f, $"{name}: x{i} = {solution[i]}, expected {expected[i]}");
    }

    [Fact]
    public void UseCopyLeavesTheAugmentedMatrixAlone()
    {
        var values = new float[,] { { 1, 1, 3 }, { 1, -1, 1 } };
        var m = new Matrix(2, 3, values);

        EquationSolver.SolveLinearSystem(m, out _, out _, useCopy: true);
        Assert.Equal(new float[,] { { 1, 1, 3 }, { 1, -1, 1 } }, m.GetArray());

        EquationSolver.SolveLinearSystem(m, out _, out _);
        Assert.Equal(new float[,] { { 1, 0, 2 }, { 0, 1, 1 } }, m.GetArray());
    }

    [Fact]
    public void EliminationReportsPivotColumnsAndValuesBeforeNormalisation()
    {
        var m = new Matrix(3, 4, new float[,] { { -2, 1, 0, 1 }, { 2, 1, 0, 3 }, { 0, 0, 0, 0 } });

        m.ApplyGaussianElimination(out var pivotIndices, out var pivotValues);

        Assert.Equal(new[] { 0, 1 }, pivotIndices);
        Assert.Equal(new[] { -2f, 2f }, pivotValues);
        Assert.Equal(new float[,] { { 1, 0, 0, 0.5f }, { 0, 1, 0, 2 }, { 0, 0, 0, 0 } }, m.GetArray());
    }

    [Theory]
    [InlineData(1, -3, 2, new float[] { 1, 2 })]
    [InlineData(1, 2, 1, new float[] { -1 })]
    [InlineData(1, 0, 1, new float[0])]
    [InlineData(-1, 3, -2, new float[] { 2, 1 })]
    [InlineData(2, 0, -8, new float[] { -2, 2 })]
    public void SecondDegreeRoots(float a, float b, float c, float[] expected)
    {
        EquationSolver.SolveSecondDegree(a, b, c, out var solves);

        Assert.Equal(expected, solves);
    }
}

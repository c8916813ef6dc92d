using Brelvik.Math;

namespace Toolkit.Tests.Math;

public class MatrixInverseTests
{
    public static TheoryData<float[,], float> Determinants => new()
    {
        { new float[,] { { 1, 2 }, { 3, 4 } }, -2 },
        { new float[,] { { 1, 2 }, { 2, 4 } }, 0 },
        { new float[,] { { 6, 1, 1 }, { 4, -2, 5 }, { 2, 8, 7 } }, -306 },
        { new float[,] { { 1, 2, 3 }, { 1, 2, 3 }, { 4, 5, 6 } }, 0 },
    };

    [Theory]
    [MemberData(nameof(Determinants))]
    public void DeterminantFollowsTheRowCount(float[,] values, float expected)
    {
        var size = values.GetLength(0);
        var general = new Matrix(size, values);
        Matrix typed = size == 2 ? new Matrix2(values) : new Matrix3(values);

        Assert.Equal(expected, general.Determinant());
        Assert.Equal(expected, typed.Determinant());
    }

    public static TheoryData<float[,], float[,]> Inverses => new()
    {
        { new float[,] { { 4, 7 }, { 2, 6 } }, new float[,] { { 0.6f, -0.7f }, { -0.2f, 0.4f } } },
        { new float[,] { { 1, 2, 3 }, { 0, 1, 4 }, { 5, 6, 0 } }, new float[,] { { -24, 18, 5 }, { 20, -15, -4 }, { -5, 4, 1 } } },
        { new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } }, new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } } },
    };

    [Theory]
    [MemberData(nameof(Inverses))]
    public void InverseOfARegularMatrix(float[,] values, float[,] expected)
    {
        new Matrix(values.GetLength(0), values).Inverse(out var inverse);

        Assert.Equal(expected, inverse.GetArray());
    }

    [Fact]
    public void IdentityInverseIsTheIdentityAndLeavesTheSharedInstanceAlone()
    {
        Matrix3.identity.Inverse(out var inverse);

        Assert.NotSame(Matrix3.identity, inverse);
        Assert.Equal(Matrix3.identity.GetArray(), inverse.GetArray());
        Assert.Equal(new float[,] { { 1, 0 }, { 0, 1 } }, Matrix2.Inverse(Matrix2.identity).GetArray());
    }

    public static TheoryData<float[,]> Singular => new()
    {
        new float[,] { { 1, 2 }, { 2, 4 } },
        new float[,] { { 0, 0 }, { 0, 0 } },
        new float[,] { { 1, 2, 3 }, { 1, 2, 3 }, { 4, 5, 6 } },
        new float[,] { { 1, 2, 3 }, { 4, 5, 6 }, { 7, 8, 9 } },
    };

    [Theory]
    [MemberData(nameof(Singular))]
    public void SingularMatrixHasNoInverse(float[,] values)
    {
        new Matrix(values.GetLength(0), values).Inverse(out var inverse);

        Assert.Null(inverse);
    }

    [Fact]
    public void SizesWithoutARuleAreNotImplemented()
    {
        var m = new Matrix(4, 1f);

        Assert.Throws<NotImplementedException>(() => m.Determinant());
        Assert.Throws<NotImplementedException>(() => m.Inverse(out _));
        Assert.Throws<NotImplementedException>(() => m.EigenValues());
        Assert.Throws<NotImplementedException>(() => Matrix3.identity.EigenValues());
    }

    public static TheoryData<float[,], float[]> Eigen => new()
    {
        { new float[,] { { 1, 0 }, { 0, 1 } }, new float[] { 1 } },
        { new float[,] { { 3, 0 }, { 0, 2 } }, new float[] { 2, 3 } },
        { new float[,] { { 2, 1 }, { 1, 2 } }, new float[] { 1, 3 } },
        { new float[,] { { 0, -1 }, { 1, 0 } }, new float[0] },
    };

    [Theory]
    [MemberData(nameof(Eigen))]
    public void EigenValuesOfA2x2AreRealRootsSmallerFirst(float[,] values, float[] expected)
    {
        Assert.Equal(expected, new Matrix2(values).EigenValues());
        Assert.Equal(expected, new Matrix(2, values).EigenValues());
    }
}

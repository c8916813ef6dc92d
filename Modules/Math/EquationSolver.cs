namespace Brelvik.Math;

/// <summary>Real roots of quadratics and one particular solution of linear systems, in 32-bit floats.</summary>
public static class EquationSolver
{
    /// <summary>
    /// Real roots of a·x² + b·x + c = 0: none, one when the discriminant is exactly 0, or two, (−b − √d) / 2a first.
    /// a = 0 is not handled (the divisions give infinities or NaN).
    /// </summary>
    public static void SolveSecondDegree(float a, float b, float c, out float[] solves)
    {
        var d = b * b + a * -4f * c;
        if (d < 0f)
            solves = Array.Empty<float>();
        else if (d == 0f)
            solves = new[] { b / (a * -2f) };
        else
        {
            var root = MathF.Sqrt(d);
            solves = new[] { (-b - root) / (a + a), (root - b) / (a + a) };
        }
    }

    /// <summary>
    /// Solves the system whose augmented matrix [A | b] is <paramref name="m"/> (last column: right-hand sides).
    /// Free unknowns are 0, giving one particular solution; an inconsistent system gives false and all zeros.
    /// Without <paramref name="useCopy"/>, m itself is left in reduced row echelon form.
    /// </summary>
    public static void SolveLinearSystem(Matrix m, out bool hasSolution, out float[] solution, bool useCopy = false)
    {
        var work = useCopy ? new Matrix(m) : m;
        work.ApplyGaussianElimination(out var pivotIndices, out _);
        var last = work.ColumnCount - 1;
        hasSolution = !pivotIndices.Contains(last);
        solution = new float[last];
        if (!hasSolution)
            return;
        for (var k = 0; k < pivotIndices.Count; k++)
            solution[pivotIndices[k]] = work[k, last];
    }
}

using System.Globalization;
using System.Text;

namespace Brelvik.Math;

/// <summary>
/// A dense float matrix indexed [row, column]. Mutable through the indexer and the in-place operations;
/// every other operation returns a new matrix. Zero tests are exact: there are no tolerances.
/// </summary>
public class Matrix
{
    protected float[,] m_MatrixValues;
    protected int m_RowCount;
    protected int m_ColumnCount;

    public int RowCount => m_RowCount;
    public int ColumnCount => m_ColumnCount;

    public Matrix(int rows, int columns) : this(rows, columns, new float[rows, columns]) { }

    public Matrix(int size) : this(size, size) { }

    public Matrix(int rows, int columns, float value) : this(rows, columns)
    {
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < columns; j++)
                m_MatrixValues[i, j] = value;
    }

    public Matrix(int size, float value) : this(size, size, value) { }

    /// <summary>Uses <paramref name="values"/> itself as storage; the dimensions given are trusted.</summary>
    public Matrix(int rows, int columns, float[,] values)
    {
        m_RowCount = rows;
        m_ColumnCount = columns;
        m_MatrixValues = values;
    }

    /// <summary>Uses <paramref name="values"/> itself as storage; the size given is trusted.</summary>
    public Matrix(int size, float[,] values) : this(size, size, values) { }

    /// <summary>A copy of <paramref name="m"/> with its own storage.</summary>
    public Matrix(Matrix m) : this(m.RowCount, m.ColumnCount, (float[,])m.m_MatrixValues.Clone()) { }

    public float this[int i, int j]
    {
        get => m_MatrixValues[i, j];
        set => m_MatrixValues[i, j] = value;
    }

    /// <summary>The element at (i, j), or 0 when the index lies outside the matrix.</summary>
    public float GetClampedValue(int i, int j) =>
        i >= 0 && i < m_RowCount && j >= 0 && j < m_ColumnCount ? m_MatrixValues[i, j] : 0f;

    public float[] GetRow(int i)
    {
        var row = new float[m_ColumnCount];
        for (var j = 0; j < m_ColumnCount; j++)
            row[j] = m_MatrixValues[i, j];
        return row;
    }

    public float[] GetColumn(int j)
    {
        var column = new float[m_RowCount];
        for (var i = 0; i < m_RowCount; i++)
            column[i] = m_MatrixValues[i, j];
        return column;
    }

    /// <summary>The storage array itself.</summary>
    public float[,] GetArray() => m_MatrixValues;

    public bool IsSquare() => m_RowCount == m_ColumnCount;

    /// <summary>Element-wise over m1's size; m2 must be at least as large.</summary>
    public static Matrix operator +(Matrix m1, Matrix m2) => ElementWise(m1, m2, 1f);

    /// <summary>Element-wise over m1's size; m2 must be at least as large.</summary>
    public static Matrix operator -(Matrix m1, Matrix m2) => ElementWise(m1, m2, -1f);

    public static Matrix operator *(Matrix m1, Matrix m2)
    {
        var result = new Matrix(m1.RowCount, m2.ColumnCount);
        for (var i = 0; i < m1.RowCount; i++)
            for (var j = 0; j < m2.ColumnCount; j++)
            {
                var sum = 0f;
                for (var k = 0; k < m1.ColumnCount; k++)
                    sum += m1[i, k] * m2[k, j];
                result[i, j] = sum;
            }
        return result;
    }

    public static Matrix operator *(Matrix m, float f)
    {
        var result = new Matrix(m);
        for (var i = 0; i < m.RowCount; i++)
            for (var j = 0; j < m.ColumnCount; j++)
                result[i, j] *= f;
        return result;
    }

    public static Matrix operator /(Matrix m, float f)
    {
        var result = new Matrix(m);
        result.DivideInPlace(f);
        return result;
    }

    public void DivideInPlace(float f)
    {
        for (var i = 0; i < m_RowCount; i++)
            DivideRowInPlace(i, f);
    }

    public void DivideRowInPlace(int row, float f)
    {
        for (var j = 0; j < m_ColumnCount; j++)
            m_MatrixValues[row, j] /= f;
    }

    public void SwapRowsInPlace(int r1, int r2)
    {
        for (var j = 0; j < m_ColumnCount; j++)
            (m_MatrixValues[r1, j], m_MatrixValues[r2, j]) = (m_MatrixValues[r2, j], m_MatrixValues[r1, j]);
    }

    /// <summary>Row dst -= factor · row src, element by element from column 0.</summary>
    public void SubstractRowInPlace(int dst, int src, float factor)
    {
        for (var j = 0; j < m_ColumnCount; j++)
            m_MatrixValues[dst, j] -= factor * m_MatrixValues[src, j];
    }

    public Matrix Transpose()
    {
        var result = new Matrix(m_ColumnCount, m_RowCount);
        for (var i = 0; i < m_RowCount; i++)
            for (var j = 0; j < m_ColumnCount; j++)
                result[j, i] = m_MatrixValues[i, j];
        return result;
    }

    public float Trace()
    {
        var sum = 0f;
        for (var i = 0; i < m_RowCount; i++)
            sum += m_MatrixValues[i, i];
        return sum;
    }

    /// <summary>Of a 2×2 or 3×3 matrix (by row count); other sizes are not implemented.</summary>
    public virtual float Determinant() => m_RowCount switch
    {
        3 => Matrix3.Determinant(this),
        2 => Matrix2.Determinant(this),
        _ => throw new NotImplementedException($"Determinant of a {m_RowCount}-row matrix"),
    };

    /// <summary>The real eigenvalues of a 2×2 matrix, smaller first; other sizes are not implemented.</summary>
    public virtual float[] EigenValues()
    {
        if (m_RowCount != 2 || m_ColumnCount != 2)
            throw new NotImplementedException($"Eigenvalues of a {m_RowCount}x{m_ColumnCount} matrix");
        return Matrix2.EigenValues(this);
    }

    /// <summary>The inverse of a 2×2 or 3×3 matrix (by row count), or null when it is singular.</summary>
    public void Inverse(out Matrix m) => m = m_RowCount switch
    {
        3 => Matrix3.Inverse(this),
        2 => Matrix2.Inverse(this),
        _ => throw new NotImplementedException($"Inverse of a {m_RowCount}-row matrix"),
    };

    /// <summary>
    /// Gauss-Jordan elimination in place, to reduced row echelon form. <paramref name="pivotIndices"/> holds
    /// the pivot column of rows 0, 1, 2...; <paramref name="pivotValues"/> the pivots before normalisation.
    /// </summary>
    public void ApplyGaussianElimination(out List<int> pivotIndices, out List<float> pivotValues)
    {
        pivotIndices = new List<int>();
        pivotValues = new List<float>();
        var r = -1;
        for (var c = 0; c < m_ColumnCount && r < m_RowCount - 1; c++)
        {
            var p = r + 1;
            for (var i = r + 2; i < m_RowCount; i++)
                if (System.Math.Abs(m_MatrixValues[i, c]) > System.Math.Abs(m_MatrixValues[p, c]))
                    p = i;
            var pivot = m_MatrixValues[p, c];
            if (pivot == 0f)
                continue;

            pivotIndices.Add(c);
            pivotValues.Add(pivot);
            DivideRowInPlace(p, pivot);
            r++;
            if (p != r)
                SwapRowsInPlace(p, r);
            for (var d = 0; d < m_RowCount; d++)
                if (d != r)
                    SubstractRowInPlace(d, r, m_MatrixValues[d, c]);
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("Matrix(").Append(m_RowCount).Append(',').Append(m_ColumnCount).Append(")\n");
        for (var i = 0; i < m_RowCount; i++)
        {
            text.Append('(');
            for (var j = 0; j < m_ColumnCount; j++)
                text.Append(m_MatrixValues[i, j].ToString(CultureInfo.CurrentCulture)).Append(',');
            text.Append(")\n");
        }
        return text.ToString();
    }

    private static Matrix ElementWise(Matrix m1, Matrix m2, float sign)
    {
        var result = new Matrix(m1.RowCount, m1.ColumnCount);
        for (var i = 0; i < m1.RowCount; i++)
            for (var j = 0; j < m1.ColumnCount; j++)
                result[i, j] = m1[i, j] + sign * m2[i, j];
        return result;
    }
}

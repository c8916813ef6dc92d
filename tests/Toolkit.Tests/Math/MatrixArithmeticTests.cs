using System.Numerics;
using Brelvik.Math;

namespace Toolkit.Tests.Math;

public class MatrixArithmeticTests
{
    private static Matrix M(float[,] values) => new(values.GetLength(0), values.GetLength(1), values);

    [Fact]
    public void ValuesConstructorSharesStorageWhileCopyConstructorDoesNot()
    {
        var values = new float[,] { { 1, 2 }, { 3, 4 } };
        var shared = new Matrix(2, values);
        var copy = new Matrix(shared);

        values[0, 0] = 9;

        Assert.Equal(9, shared[0, 0]);
        Assert.Same(values, shared.GetArray());
        Assert.Equal(1, copy[0, 0]);
    }

    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(1, 2, 6f)]
    [InlineData(2, 0, 0f)]
    [InlineData(0, 3, 0f)]
    [InlineData(-1, 0, 0f)]
    public void ClampedValueIsZeroOutsideTheMatrix(int i, int j, float expected)
    {
        var m = M(new float[,] { { 1, 2, 3 }, { 4, 5, 6 } });

        Assert.Equal(expected, m.GetClampedValue(i, j));
    }

    [Fact]
    public void IndexerOutsideTheMatrixThrows()
    {
        var m = new Matrix(2, 3);

        Assert.Throws<IndexOutOfRangeException>(() => m[2, 0]);
        Assert.Throws<IndexOutOfRangeException>(() => m[0, 3] = 1);
    }

    [Fact]
    public void RowsAndColumnsAreCopies()
    {
        var m = M(new float[,] { { 1, 2, 3 }, { 4, 5, 6 } });

        var row = m.GetRow(1);
        var column = m.GetColumn(2);
        row[0] = 0;

        Assert.Equal(new float[] { 0, 5, 6 }, row);
        Assert.Equal(new float[] { 3, 6 }, column);
        Assert.Equal(4, m[1, 0]);
    }

    [Fact]
    public void ProductTransposeAndTrace()
    {
        var a = M(new float[,] { { 1, 2, 3 }, { 4, 5, 6 } });
        var b = M(new float[,] { { 7, 8 }, { 9, 10 }, { 11, 12 } });

        var product = a * b;
        var transposed = a.Transpose();

        Assert.Equal(new float[,] { { 58, 64 }, { 139, 154 } }, product.GetArray());
        Assert.Equal(new float[,] { { 1, 4 }, { 2, 5 }, { 3, 6 } }, transposed.GetArray());
        Assert.Equal(212, product.Trace());
        Assert.False(a.IsSquare());
        Assert.True(product.IsSquare());
    }

    [Fact]
    public void SumAndDifferenceRunOverTheFirstOperandsSize()
    {
        var small = M(new float[,] { { 1, 2 } });
        var large = M(new float[,] { { 10, 20, 30 }, { 40, 50, 60 } });

        Assert.Equal(new float[,] { { 11, 22 } }, (small + large).GetArray());
        Assert.Equal(new float[,] { { -9, -18 } }, (small - large).GetArray());
    }

    [Fact]
    public void ScalarOperationsReturnNewMatricesAndInPlaceOnesChangeTheMatrix()
    {
        var m = M(new float[,] { { 2, 4 }, { 6, 8 } });

        Assert.Equal(new float[,] { { 1, 2 }, { 3, 4 } }, (m / 2).GetArray());
        Assert.Equal(new float[,] { { 6, 12 }, { 18, 24 } }, (m * 3).GetArray());
        Assert.Equal(float.PositiveInfinity, (m / 0)[0, 0]);
        Assert.Equal(2, m[0, 0]);

        m.DivideRowInPlace(1, 2);
        Assert.Equal(new float[,] { { 2, 4 }, { 3, 4 } }, m.GetArray());
        m.SwapRowsInPlace(0, 1);
        Assert.Equal(new float[,] { { 3, 4 }, { 2, 4 } }, m.GetArray());
        m.SubstractRowInPlace(1, 0, 2);
        Assert.Equal(new float[,] { { 3, 4 }, { -4, -4 } }, m.GetArray());
        m.DivideInPlace(-4);
        Assert.Equal(new float[,] { { -0.75f, -1 }, { 1, 1 } }, m.GetArray());
    }

    [Fact]
    public void Matrix3ArithmeticKeepsItsType()
    {
        var a = new Matrix3(new float[,] { { 1, 2, 3 }, { 4, 5, 6 }, { 7, 8, 9 } });

        Matrix3 sum = a + Matrix3.identity;
        Matrix3 product = a * Matrix3.identity;
        Matrix3 scaled = a * 2;

        Assert.Equal(new float[,] { { 2, 2, 3 }, { 4, 6, 6 }, { 7, 8, 10 } }, sum.GetArray());
        Assert.Equal(a.GetArray(), product.GetArray());
        Assert.Equal(18, scaled[2, 2]);
        Assert.Equal(new Vector3(14, 32, 50), a * new Vector3(1, 2, 3));
        Assert.Equal(new Vector2(5, 11),
            new Matrix2(new float[,] { { 1, 2 }, { 3, 4 } }) * new Vector2(1, 2));
    }

    [Fact]
    public void Matrix3FromALargerMatrixCopiesItsTopLeftCorner()
    {
        var large = new Matrix(4, 5, 1);
        large[2, 2] = 7;
        large[3, 3] = 9;

        var m = new Matrix3(large);
        large[0, 0] = 5;

        Assert.Equal(new float[,] { { 1, 1, 1 }, { 1, 1, 1 }, { 1, 1, 7 } }, m.GetArray());
    }

    [Fact]
    public void TransformPointDividesByTheThirdComponent()
    {
        var m = new Matrix3(new float[,] { { 2, 0, 1 }, { 0, 2, 2 }, { 0, 0, 2 } });

        var points = m.TransformPoints(new[] { new Vector2(1, 1), new Vector2(3, 0) });

        Assert.Equal(new[] { new Vector2(1.5f, 2), new Vector2(3.5f, 1) }, points);
        Assert.Equal(new Vector2(1, 1.5f), m.TransformPoint(new Vector2(1, 1), 2));
    }
}

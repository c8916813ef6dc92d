using System.Globalization;
using Brelvik.Math;

namespace Toolkit.Tests.Math;

public class MatrixTextTests : IDisposable
{
    private readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = m_Culture;

    private static readonly float[,] s_Values = { { 1.5f, -2, 3.33333f }, { 0, 10, 0.125f }, { 7, 8, 9 } };

    [Theory]
    [InlineData("en-US", "Matrix(2,2)\n(1.5,-2,)\n(0,10,)\n")]
    [InlineData("fr-FR", "Matrix(2,2)\n(1,5,-2,)\n(0,10,)\n")]
    public void GeneralTextListsEveryElementInTheCurrentCulture(string culture, string expected)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        Assert.Equal(expected, new Matrix(2, new float[,] { { 1.5f, -2 }, { 0, 10 } }).ToString());
    }

    [Theory]
    [InlineData("en-US", "1.5,-2,3.33\n0,10,0.13\n7,8,9")]
    [InlineData("fr-FR", "1,5,-2,3,33\n0,10,0,13\n7,8,9")]
    public void Matrix3TextKeepsAtMostTwoDecimals(string culture, string expected)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        Assert.Equal(expected, new Matrix3(s_Values).ToString());
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("fr-FR")]
    public void InstanciationStringIsSourceTextInEveryCulture(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        Assert.Equal(
            "new Matrix3(new float[,] { { 1.5f, -2f, 3.33333f }, { 0f, 10f, 0.125f }, { 7f, 8f, 9f } })",
            new Matrix3(s_Values).GetInstanciationString());
    }
}

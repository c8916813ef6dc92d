using Brelvik.TextureUtility;
using Engine;
using static Toolkit.Tests.TextureUtility.Images;

namespace Toolkit.Tests.TextureUtility;

public class SobelGradientTests
{
    private static float[,] Grid(int width, int height, Func<int, int, float> value)
    {
        var grid = new float[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                grid[x, y] = value(x, y);
        return grid;
    }

    [Theory]
    [InlineData(false, 8f, 0f)]
    [InlineData(true, 0f, 8f)]
    public void HorizontalMaskWeighsTheSecondIndexAndVerticalTheFirst(bool rampAlongX, float expectedGx, float expectedGy)
    {
        var ramp = Grid(3, 3, (x, y) => rampAlongX ? x : y);

        TextureUtils.ComputeSobelDerivativeAtPixel(ramp, 1, 1, out var gx, out var gy);

        Assert.Equal((expectedGx, expectedGy), (gx, gy));
        Assert.Equal(8f, TextureUtils.ComputeSobelDerivativeAtPixel(ramp, 1, 1));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    public void OuterRingIsZero(int x, int y)
    {
        var ramp = Grid(3, 3, (i, j) => i * j + i);

        TextureUtils.ComputeSobelDerivativeAtPixel(ramp, x, y, out var gx, out var gy);

        Assert.Equal((0f, 0f), (gx, gy));
    }

    [Fact]
    public void ChannelGradientOfARampIsConstantInsideAndZeroOnTheRing()
    {
        var image = new Texture2D(4, 4);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                image.SetPixel(x, y, new Color(x * 0.2f, 0, 1, 1));

        TextureUtils.ComputeTextureChannelGradient(image, TextureUtils.Channel.R, out var red);
        TextureUtils.ComputeTextureGradient(image, out var grey);

        // 8 × the step of 0.2 inside
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 0f, 1.6f, 1.6f, 0f, 0f, 1.6f, 1.6f, 0f, 0f, 0f, 0f, 0f }, Flatten(red).Select(g => MathF.Round(g, 5)));
        Assert.Equal(1.6f * 0.299f, grey[1, 2], 5);
        Assert.Equal(0f, grey[3, 2]);
    }

    [Fact]
    public void GradientOfOneColourIsZeroUpToRoundingAndOfATwoByTwoImageIsZero()
    {
        var plain = Of(3, Enumerable.Repeat(new Color(0.3f, 0.6f, 0.9f), 9).ToArray());
        var tiny = Of(2, Red(0), Red(1), Red(1), Red(0));

        TextureUtils.ComputeTextureGradient(plain, out var plainGradient);
        TextureUtils.ComputeTextureGradient(tiny, out var tinyGradient);

        Assert.All(Flatten(plainGradient), g => Assert.True(g < 1e-6f, $"{g}"));
        Assert.All(Flatten(tinyGradient), g => Assert.Equal(0f, g));
    }

    private static float[] Flatten(float[,] grid) => grid.Cast<float>().ToArray();
}

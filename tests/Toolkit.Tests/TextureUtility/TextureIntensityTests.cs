using Brelvik.Math;
using Brelvik.TextureUtility;
using Engine;
using static Toolkit.Tests.TextureUtility.Images;

namespace Toolkit.Tests.TextureUtility;

public class TextureIntensityTests
{
    private static readonly PixelBuffer s_Image = Of(2,
        new Color(1, 0, 0, 0.25f), new Color(0, 1, 0, 0.5f),
        new Color(0, 0, 1, 0.75f), new Color(0.5f, 0.5f, 0.5f, 1f));

    [Fact]
    public void GreyValuesWeighTheChannelsAndIgnoreAlpha()
    {
        TextureUtils.ComputeIntensityFromTexture(s_Image, out var grey);

        Assert.Equal(2, grey.GetLength(0));
        Assert.Equal(0.299f, grey[0, 0]);
        Assert.Equal(0.587f, grey[1, 0]);
        Assert.Equal(0.114f, grey[0, 1]);
        Assert.Equal(0.5f, grey[1, 1], 6);
    }

    [Fact]
    public void BlockGreyValuesAreIndexedRelativeToTheBlock()
    {
        var image = Of(3, Enumerable.Range(0, 12).Select(i => Red(i / 0.299f)).ToArray());

        TextureUtils.ComputeIntensityFromTexture(image, out var grey, new IntRect(1, 2, 2, 2));

        Assert.Equal(new[] { 7f, 8f, 10f, 11f }, new[] { grey[0, 0], grey[1, 0], grey[0, 1], grey[1, 1] }.Select(v => MathF.Round(v)));
        Assert.Equal((2, 2), (grey.GetLength(0), grey.GetLength(1)));
    }

    [Theory]
    [InlineData(TextureUtils.Channel.R, new[] { 1f, 0f, 0f, 0.5f })]
    [InlineData(TextureUtils.Channel.G, new[] { 0f, 1f, 0f, 0.5f })]
    [InlineData(TextureUtils.Channel.B, new[] { 0f, 0f, 1f, 0.5f })]
    [InlineData(TextureUtils.Channel.A, new[] { 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData((TextureUtils.Channel)4, new[] { 0f, 0f, 0f, 0f })]
    public void ChannelValuesInPixelOrderAndAsAGrid(TextureUtils.Channel channel, float[] expected)
    {
        TextureUtils.ComputeChannelIntensityFromTexture(s_Image, channel, out float[] flat);
        TextureUtils.ComputeChannelIntensityFromTexture(s_Image, channel, out float[,] grid);

        Assert.Equal(expected, flat);
        Assert.Equal(expected, new[] { grid[0, 0], grid[1, 0], grid[0, 1], grid[1, 1] });
    }

    [Fact]
    public void FillSetsEveryPixel()
    {
        var image = new PixelBuffer(3, 2);
        var opaqueOnly = new PixelBuffer(2, 2, hasAlpha: false);

        TextureUtils.FillTextureWithColor(ref image, TextureUtils.ColorWhiteAlpha0);
        TextureUtils.FillTextureWithColor(ref opaqueOnly, TextureUtils.ColorBlackAlpha0);

        Assert.All(image.GetPixels(), c => Assert.Equal(new Color(1, 1, 1, 0), c));
        Assert.All(opaqueOnly.GetPixels(), c => Assert.Equal(new Color(0, 0, 0, 1), c));
    }
}

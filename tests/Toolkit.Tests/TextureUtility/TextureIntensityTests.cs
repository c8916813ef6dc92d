using Brelvik.Math;
using Brelvik.TextureUtility;
using Engine;
using static Toolkit.Tests.TextureUtility.Images;

namespace Toolkit.Tests.TextureUtility;

public class TextureIntensityTests
{
    // channel values in steps of 0.2 are exact in an 8-bit texture (51 / 255)
    private static readonly Texture2D s_Image = Of(2,
        new Color(1, 0, 0, 0.2f), new Color(0, 1, 0, 0.4f),
        new Color(0, 0, 1, 0.6f), new Color(0.4f, 0.4f, 0.4f, 1f));

    [Fact]
    public void GreyValuesWeighTheChannelsAndIgnoreAlpha()
    {
        TextureUtils.ComputeIntensityFromTexture(s_Image, out var grey);

        Assert.Equal((2, 2), (grey.GetLength(0), grey.GetLength(1)));
        Assert.Equal(0.299f, grey[0, 0]);
        Assert.Equal(0.587f, grey[1, 0]);
        Assert.Equal(0.114f, grey[0, 1]);
        Assert.Equal(0.4f, grey[1, 1], 6);
    }

    [Fact]
    public void BlockGreyValuesAreIndexedRelativeToTheBlock()
    {
        var image = Of(3, Enumerable.Range(0, 12).Select(i => new Color(0, i / 12f, 0)).ToArray());

        TextureUtils.ComputeIntensityFromTexture(image, out var grey, new IntRect(1, 2, 2, 2));

        var blockIndexes = new[] { grey[0, 0], grey[1, 0], grey[0, 1], grey[1, 1] }.Select(g => MathF.Round(g / 0.587f * 12f));
        Assert.Equal(new[] { 7f, 8f, 10f, 11f }, blockIndexes);
        Assert.Equal((2, 2), (grey.GetLength(0), grey.GetLength(1)));
    }

    [Theory]
    [InlineData(TextureUtils.Channel.R, new[] { 1f, 0f, 0f, 0.4f })]
    [InlineData(TextureUtils.Channel.G, new[] { 0f, 1f, 0f, 0.4f })]
    [InlineData(TextureUtils.Channel.B, new[] { 0f, 0f, 1f, 0.4f })]
    [InlineData(TextureUtils.Channel.A, new[] { 0.2f, 0.4f, 0.6f, 1f })]
    [InlineData((TextureUtils.Channel)4, new[] { 0f, 0f, 0f, 0f })]
    public void ChannelValuesInPixelOrderAndAsAGrid(TextureUtils.Channel channel, float[] expected)
    {
        TextureUtils.ComputeChannelIntensityFromTexture(s_Image, channel, out float[] flat);
        TextureUtils.ComputeChannelIntensityFromTexture(s_Image, channel, out float[,] grid);

        Assert.Equal(expected, flat);
        Assert.Equal(expected, new[] { grid[0, 0], grid[1, 0], grid[0, 1], grid[1, 1] });
    }

    [Fact]
    public void FillSetsEveryPixelAndUploadsWhenAsked()
    {
        var image = new Texture2D(3, 2);
        var opaqueOnly = new Texture2D(2, 2, TextureFormat.RGB24);

        TextureUtils.FillTextureWithColor(ref image, TextureUtils.ColorWhiteAlpha0);
        TextureUtils.FillTextureWithColor(ref opaqueOnly, TextureUtils.ColorBlackAlpha0, apply: false);

        Assert.All(image.GetPixels(), c => Assert.Equal(new Color(1, 1, 1, 0), c));
        Assert.All(opaqueOnly.GetPixels(), c => Assert.Equal(new Color(0, 0, 0, 1), c));
        Assert.False(image.HasPendingChanges);
        Assert.True(opaqueOnly.HasPendingChanges);
    }
}

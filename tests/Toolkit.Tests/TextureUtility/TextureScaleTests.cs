using Brelvik.TextureUtility;
using Engine;
using static Toolkit.Tests.TextureUtility.Images;

namespace Toolkit.Tests.TextureUtility;

public class TextureScaleTests : ScalingFixture
{
    public static TheoryData<TextureScale.ScalingMode, int> Modes => new()
    {
        { TextureScale.ScalingMode.Performances, 1 },
        { TextureScale.ScalingMode.Performances, 4 },
        { TextureScale.ScalingMode.Performances, 64 },
        { TextureScale.ScalingMode.Memory, 4 },
    };

    private static void Use(TextureScale.ScalingMode mode, int processors)
    {
        TextureScale.s_ScalingMode = mode;
        TextureScale.ProcessorCount = processors;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void PointDownscaleTakesTheSampleAtTheRatioStep(TextureScale.ScalingMode mode, int processors)
    {
        Use(mode, processors);
        var source = Of(3, Red(0.0f), Red(0.1f), Red(0.2f), Red(0.3f), Red(0.4f), Red(0.5f));

        var scaled = TextureScale.Point(source, 2, 1);

        AssertPixels(new[] { Red(0.0f), Red(0.1f) }, scaled);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void PointUpscaleRepeatsEachSample(TextureScale.ScalingMode mode, int processors)
    {
        Use(mode, processors);
        var source = Of(2, Red(0.1f), Red(0.2f), Red(0.3f), Red(0.4f));

        var scaled = TextureScale.Point(source, 4, 4);

        AssertPixels(new[]
        {
            Red(0.1f), Red(0.1f), Red(0.2f), Red(0.2f),
            Red(0.1f), Red(0.1f), Red(0.2f), Red(0.2f),
            Red(0.3f), Red(0.3f), Red(0.4f), Red(0.4f),
            Red(0.3f), Red(0.3f), Red(0.4f), Red(0.4f),
        }, scaled);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void PointToTheSameSizeCopiesTheColoursButDropsAlpha(TextureScale.ScalingMode mode, int processors)
    {
        Use(mode, processors);
        var source = Of(2, Red(0.1f, 0f), Red(0.2f, 0.5f), Red(0.3f), Red(0.4f, 0f));

        var scaled = TextureScale.Point(source, 2, 2);

        Assert.False(scaled.HasAlpha);
        AssertPixels(new[] { Red(0.1f), Red(0.2f), Red(0.3f), Red(0.4f) }, scaled);
        Assert.Equal(0f, source.GetPixel(0, 0).A);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void BilinearInterpolatesBetweenTheFourNeighbours(TextureScale.ScalingMode mode, int processors)
    {
        Use(mode, processors);
        var source = Of(2, new Color(0, 0, 0), new Color(1, 0, 0), new Color(0, 1, 0), new Color(1, 1, 1));

        var scaled = TextureScale.Bilinear(source, 4, 4);

        // step 0.25 on both axes: R = x / 4, G = y / 4, B = R × G
        var expected = new Color[16];
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                expected[x + y * 4] = new Color(x * 0.25f, y * 0.25f, x * 0.25f * (y * 0.25f));
        AssertPixels(expected, scaled);
        Assert.Equal(new Color(0.75f, 0.5f, 0.375f), scaled.GetPixel(3, 2));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void BilinearToTheSameSizeIsNotTheIdentity(TextureScale.ScalingMode mode, int processors)
    {
        Use(mode, processors);
        var source = Of(3, Red(0), Red(1), Red(0));

        var scaled = TextureScale.Bilinear(source, 3, 1);

        // step 2/3: x = 1 samples 2/3 of the way to pixel 1, x = 2 a third of the way from pixel 1 to pixel 2
        AssertPixels(new[] { Red(0), Red(0.6666667f), Red(0.6666666f) }, scaled);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void BilinearOfAOnePixelSourceFillsWithThatPixel(TextureScale.ScalingMode mode, int processors)
    {
        Use(mode, processors);
        var c = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        var scaled = TextureScale.Bilinear(Of(1, c), 3, 5);

        AssertPixels(Enumerable.Repeat(c with { A = 1 }, 15).ToArray(), scaled);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void BilinearOfAOnePixelWideColumnInterpolatesDownTheColumnOnly(TextureScale.ScalingMode mode, int processors)
    {
        Use(mode, processors);
        var source = Of(1, Red(0), Red(1), Red(0.5f));

        var scaled = TextureScale.Bilinear(source, 2, 5);

        // step 0.4 down: rows sample 0, 0.4, 0.8, 1.2 and 1.6
        AssertPixels(new[] { Red(0), Red(0), Red(0.4f), Red(0.4f), Red(0.8f), Red(0.8f), Red(0.9f), Red(0.9f), Red(0.7f), Red(0.7f) }, scaled);
    }

    [Fact]
    public void ManyThreadsScaleEveryRowOfATallImage()
    {
        Use(TextureScale.ScalingMode.Performances, 7);
        var rows = Enumerable.Range(0, 300).Select(y => Red(y / 300f)).ToArray();

        var scaled = TextureScale.Point(Of(1, rows), 5, 300);

        Assert.Equal(7, TextureScale.FinishCount);
        AssertPixels(rows.SelectMany(c => Enumerable.Repeat(c, 5)).ToArray(), scaled);
    }

    [Fact]
    public void InvalidArgumentsFailOnTheCaller()
    {
        Assert.Throws<ArgumentNullException>(() => TextureScale.Point(null, 2, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => TextureScale.Bilinear(Of(1, Red(1)), 0, 2));
        Assert.Throws<InvalidCastException>(() => TextureScale.PointScale("rows 0 to 2"));
    }
}

/*
 * Checks line breaking, alignment and sizing against positions worked out by hand from a face of
 * fixed proportions. The first tests use Lay, which feeds parsed elements straight to the layout;
 * the later ones put a label in a UIScene and read the sizes, glyphs or mesh it reports. Y runs
 * upwards, so the first baseline lies 0.8 em below the rectangle's top and later lines have
 * smaller values.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.UI;

/// <summary>Layout with the built-in face: every character 0.6 em wide, 0.8 em above the baseline, 0.2 below.</summary>
public class TextLayoutTests
{
    private static readonly Font s_Fixed = new("fixed", FontFace.BuiltIn);

    /// <summary>
    /// The size reaches the layout only through the parsed elements, since the settings hold just
    /// font, rectangle, wrapping and alignment.
    /// </summary>
    private static TextLayout Lay(string text, Rect rect, TextAnchor alignment = TextAnchor.UpperLeft, bool wrap = true, float size = 10f)
    {
        var elements = new List<TextElement>();
        new RichTextParser().Parse(text, size, true, elements);
        var layout = new TextLayout();
        layout.Layout(elements, new TextLayoutSettings(s_Fixed, rect, wrap, alignment));
        return layout;
    }

    [Fact]
    public void WrapsAtTheLastSpaceThatFits()
    {
        // At size 10 a character is 6 wide, so "aaa bbb" takes 42 of the 45 and the next word goes
        // down a line. Spaces give no glyphs: index 3 is the first b, at 4 × 6 = 24, and index 6
        // the first c. The baselines are 100 - 8 = 92 and, one line of 10 lower, 82.
        var layout = Lay("aaa bbb ccc", new Rect(0, 0, 45, 100));

        Assert.Equal(2, layout.LineCount);
        Assert.Equal(9, layout.Glyphs.Count);
        Assert.Equal(new Vector2(0f, 92f), layout.Glyphs[0].Origin);
        Assert.Equal(new Vector2(24f, 92f), layout.Glyphs[3].Origin);
        Assert.Equal(new Vector2(0f, 82f), layout.Glyphs[6].Origin);
        Assert.Equal(42f, layout.Width, 3);
    }

    [Fact]
    public void AWordLongerThanTheLineBreaksBetweenCharacters()
    {
        // Five characters fill the width of 30 exactly and still fit, so glyph 5 opens the second
        // line.
        var layout = Lay("abcdefghij", new Rect(0, 0, 30, 100));
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(new Vector2(0f, 82f), layout.Glyphs[5].Origin);
    }

    [Fact]
    public void WithoutWrappingLinesBreakOnlyAtLineBreaks()
    {
        // The first line keeps all 11 characters, 66 wide, although the rectangle is only 45.
        var layout = Lay("aaa bbb ccc<br>d", new Rect(0, 0, 45, 100), wrap: false);
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(66f, layout.Width, 3);
    }

    /// <summary>
    /// The block is 12 wide and 10 high. Centred, it starts at (100 - 12) / 2 = 44; right-aligned,
    /// at 88. The baseline is 50 - 8 = 42 at the top, 20 + 2 = 22 in the middle and 2 at the
    /// bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 42f)]
    [InlineData(TextAnchor.UpperCenter, 44f, 42f)]
    [InlineData(TextAnchor.UpperRight, 88f, 42f)]
    [InlineData(TextAnchor.MiddleCenter, 44f, 22f)]
    [InlineData(TextAnchor.LowerRight, 88f, 2f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAnchor alignment, float x, float baseline)
    {
        var layout = Lay("ab", new Rect(0, 0, 100, 50), alignment);
        Assert.Equal(new Vector2(x, baseline), layout.Glyphs[0].Origin);
    }

    [Fact]
    public void LargerSizeTagsMakeTheirLineTaller()
    {
        // The tallest element sets the line: 0.8 × 20 puts the shared baseline at 84, even for the
        // small a. The c follows 20 lower, the taller line's full height, though its own size is
        // 10.
        var layout = Lay("a<size=20>b</size><br>c", new Rect(0, 0, 100, 100));
        Assert.Equal(new Vector2(0f, 84f), layout.Glyphs[0].Origin);
        Assert.Equal(20f, layout.Glyphs[1].Size);
        Assert.Equal(new Vector2(0f, 64f), layout.Glyphs[2].Origin);
    }

    /// <summary>
    /// In 120 by 20, six letters are held back by the height, giving 20. Twelve letters need 7.2
    /// times the size in width: 16 takes 115.2, while 17 would take 122.4. The last text does not
    /// fit even at 10, so the minimum stands.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 20f)]
    [InlineData("abcdefghijkl", 16f)]
    [InlineData("abcdefghijklmnopqrstuvwxyz abcdefghijklmnopqrstuvwxyz", 10f)]
    public void AutoSizeTakesTheLargestSizeThatFits(string text, float expected)
    {
        using var scene = new UIScene();
        var canvas = scene.Canvas("canvas");
        var label = scene.Add<RichTextLabel>("label", canvas, Vector2.Zero, new Vector2(120f, 20f));
        label.Font = s_Fixed;
        label.FontSize = 50f;
        label.AutoSize = true;
        label.FontSizeMin = 10f;
        label.FontSizeMax = 100f;
        label.Text = text;
        Assert.Equal(expected, label.RenderedFontSize);
    }

    [Fact]
    public void ALabelReportsItsUnwrappedWidthAndItsWrappedHeight()
    {
        using var scene = new UIScene();
        var canvas = scene.Canvas("canvas");
        var label = scene.Add<Text>("label", canvas, Vector2.Zero, new Vector2(45f, 10f));
        label.Font = s_Fixed;
        label.FontSize = 10f;
        label.Text = "aaa bbb ccc";
        Assert.Equal(66f, label.PreferredWidth, 3);
        Assert.Equal(20f, label.PreferredHeight, 3);
        // The preferred height follows the current width: at 45 the text wraps to two lines, and
        // at 100 its 66 fit on one.
        label.RectTransform.SizeDelta = new Vector2(100f, 10f);
        Assert.Equal(10f, label.PreferredHeight, 3);
    }

    [Fact]
    public void InlineSpritesTakeTheirShapeAndDrawFromTheSheet()
    {
        using var log = new TestLog();
        using var scene = new UIScene();
        var texture = new Texture2D(64, 32);
        var square = Sprite.Create(texture, new Rect(0, 0, 16, 16), new Vector2(0.5f));
        var wide = Sprite.Create(texture, new Rect(16, 0, 32, 16), new Vector2(0.5f));
        wide.Name = "Coins";
        var canvas = scene.Canvas("canvas");
        var label = scene.Add<RichTextLabel>("label", canvas, Vector2.Zero, new Vector2(200f, 20f));
        // With the pivot at the lower left corner, mesh positions count from 0 at that corner.
        label.RectTransform.Pivot = Vector2.Zero;
        label.Font = s_Fixed;
        label.FontSize = 10f;
        label.SpriteSheet = new SpriteSheet("icons", new[] { square, wide });
        // The sheet holds only indexes 0 and 1, so sprite 7 gives a warning, no glyph and no
        // width. Coins is twice as wide as high, hence 20 wide on a line of 10, which puts b at 6
        // + 20 = 26 and c at 32.
        label.Text = "a<sprite name=\u201CCoins\u201D>b<sprite=7>c";

        Assert.Equal(new[] { 0f, 6f, 26f, 32f }, label.Glyphs.Select(g => g.Origin.X));
        var mesh = new UIMesh();
        label.BuildMesh(mesh);
        Assert.Same(texture, mesh.Texture);
        // The mesh lists only the three letters as glyphs; the sprite becomes a textured quad. Its
        // texture coordinates are its pixels over the sheet's 64 by 32: 16 / 64 = 0.25 to 48 / 64
        // = 0.75 across, and 0 to 16 / 32 = 0.5 up.
        Assert.Equal(3, mesh.Glyphs.Count);
        Assert.Equal(new Vector2(0.25f, 0f), mesh.Vertices[0].Uv);
        Assert.Equal(new Vector2(0.75f, 0.5f), mesh.Vertices[2].Uv);
        Assert.Equal(new Vector2(6f, 10f), mesh.Vertices[0].Position);
        Assert.Equal(new Vector2(26f, 20f), mesh.Vertices[2].Position);
        Assert.True(log.Contains(LogSeverity.Warning, "No sprite 7"));
    }
}

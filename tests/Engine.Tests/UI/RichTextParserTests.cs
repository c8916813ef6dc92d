/*
 * Checks how marked-up text becomes a flat list of elements, each carrying the style in force at
 * its place. The tests go through Parse, which runs a fresh parser over one string at size 40
 * unless told otherwise, so no style leaks from one case to the next. Where only the visible text
 * matters, Characters turns the list back into a string; the other checks read style fields by
 * element index.
 */
namespace Engine.Tests.UI;

public class RichTextParserTests
{
    private static List<TextElement> Parse(string text, bool richText = true, float size = 40f)
    {
        var elements = new List<TextElement>();
        new RichTextParser().Parse(text, size, richText, elements);
        return elements;
    }

    /// <summary>
    /// Gives one mark per element, with # for whatever is neither character nor line break, so a
    /// sprite's place in the string is also its index in the list as long as no character needs two
    /// UTF-16 units.
    /// </summary>
    private static string Characters(IEnumerable<TextElement> elements) =>
        string.Concat(elements.Select(e => e.Kind switch
        {
            TextElementKind.Character => char.ConvertFromUtf32(e.Codepoint),
            TextElementKind.LineBreak => "\n",
            _ => "#",
        }));

    [Fact]
    public void NestedTagsStackAndCloseInnermostFirst()
    {
        // Tags add no elements, so the letters a to i sit at indexes 0 to 8. Only e, at index 4,
        // lies inside the size tag: 150% of 40 is 60, and f is back at 40.
        var e = Parse("a<b>b<i>c<color=#FF000080>d<size=150%>e</size>f</color>g</i>h</b>i");

        Assert.Equal("abcdefghi", Characters(e));
        Assert.Equal(new[] { false, true, true, true, true, true, true, true, false }, e.Select(x => x.Bold));
        Assert.Equal(new[] { false, false, true, true, true, true, true, false, false }, e.Select(x => x.Italic));
        Assert.Equal(new[] { false, false, false, true, true, true, false, false, false }, e.Select(x => x.HasColor));
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), e[3].Color);
        Assert.Equal(new[] { 40f, 40f, 40f, 40f, 60f, 40f, 40f, 40f, 40f }, e.Select(x => x.Size));
    }

    /// <summary>
    /// The base size is 40, so 50% gives 20 and +8 gives 48. The last row shows that a percentage
    /// applies to the size already in force: 200% of 30 is 60, not 80.
    /// </summary>
    [Theory]
    [InlineData("<size=20>x", 20f)]
    [InlineData("<size=50%>x", 20f)]
    [InlineData("<size=+8>x", 48f)]
    [InlineData("<size=-8>x", 32f)]
    [InlineData("<size=30><size=200%>x", 60f)]
    public void SizeTagsAreAbsoluteRelativeOrOffsets(string text, float expected) =>
        Assert.Equal(expected, Parse(text).Single().Size);

    [Theory]
    [InlineData("<color=red>x", 1f, 0f, 0f, 1f)]
    [InlineData("<color=\"white\">x", 1f, 1f, 1f, 1f)]
    [InlineData("<color=#0F0>x", 0f, 1f, 0f, 1f)]
    [InlineData("<color=#0000FF>x", 0f, 0f, 1f, 1f)]
    public void ColourTagsTakeNamesAndHexForms(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Parse(text).Single().Color);

    [Theory]
    [InlineData("<sprite=10>", 10, null)]
    [InlineData("<sprite index=3>", 3, null)]
    [InlineData("<sprite name=\"Coins\">", -1, "Coins")]
    [InlineData("<sprite name=\u201CCoins\u201D>", -1, "Coins")]
    [InlineData("<sprite name=Coins>", -1, "Coins")]
    public void SpriteTagsNameASpriteByIndexOrName(string text, int index, string name)
    {
        // Single also checks that the tag leaves exactly one element and no stray text. A sprite
        // given by name has index -1, and one given by index has a null name.
        var sprite = Parse(text).Single();
        Assert.Equal(TextElementKind.Sprite, sprite.Kind);
        Assert.Equal(index, sprite.SpriteIndex);
        Assert.Equal(name, sprite.SpriteName);
    }

    [Fact]
    public void SpritesSitAmongCharactersWithTheirStyle()
    {
        var e = Parse("+5 <b><sprite=16></b> life");
        Assert.Equal("+5 # life", Characters(e));
        Assert.True(e[3].Bold);
        Assert.Equal(16, e[3].SpriteIndex);
    }

    /// <summary>
    /// A rejected tag must come back character for character, whether its name is unknown, its
    /// value unreadable, its bracket never closed, or a value is given to a tag that takes none.
    /// </summary>
    [Theory]
    [InlineData("a<foo>b", "a<foo>b")]
    [InlineData("a</foo>b", "a</foo>b")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("x <b", "x <b")]
    [InlineData("<color=nonsense>x", "<color=nonsense>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<sprite=abc>", "<sprite=abc>")]
    [InlineData("<b=1>x", "<b=1>x")]
    public void UnknownOrUnreadableTagsStayAsText(string text, string shown) =>
        Assert.Equal(shown, Characters(Parse(text)));

    [Fact]
    public void BreakTagsAndNewlinesBreakLines()
    {
        // The pair \r\n counts as one break; two would give an empty line between b and c.
        Assert.Equal("a\nb\nc", Characters(Parse("a<br>b\r\nc")));
    }

    [Fact]
    public void ClosingTagsWithoutOpeningOnesChangeNothing()
    {
        // Known closing tags vanish even with nothing open, unlike the unknown </foo>, which stays
        // as text.
        var e = Parse("</b></color>x");
        Assert.Equal("x", Characters(e));
        Assert.False(e[0].Bold);
        Assert.False(e[0].HasColor);
    }

    [Fact]
    public void WithoutRichTextTagsAreCharacters()
    {
        Assert.Equal("<b>x</b>", Characters(Parse("<b>x</b>", richText: false)));
    }

    [Fact]
    public void CharactersOutsideTheBasicPlaneAreOneElement()
    {
        // The middle character takes two UTF-16 units, so the string is four units long but must
        // give three elements.
        var e = Parse("a\U0001F600b");
        Assert.Equal(3, e.Count);
        Assert.Equal(0x1F600, e[1].Codepoint);
    }
}

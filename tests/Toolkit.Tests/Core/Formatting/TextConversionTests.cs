/*
 * Checks text helpers: spacing out capitals, expanding code point escapes and UTF-8 byte
 * conversion. Failures in the escapes are logged, so that test listens through a TestLog.
 */
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core.Formatting;

public class TextConversionTests() : CultureScope("en-US")
{
    /// <summary>
    /// A run of capitals stays together, and its last letter starts the next word when a lower-case
    /// letter follows: XMLReader becomes XML Reader. An existing space is not taken into account,
    /// hence the double one.
    /// </summary>
    [Theory]
    [InlineData("HelloWorld", "Hello World")]
    [InlineData("myXMLReader", "my XML Reader")]
    [InlineData("ABCDef", "ABC Def")]
    [InlineData("Already Spaced", "Already  Spaced")]
    [InlineData("lower", "lower")]
    [InlineData("", "")]
    public void SpacesBeforeCapitals(string text, string expected)
    {
        Assert.Equal(expected, text.AddSpacesBeforeCapitalLettes());
    }

    [Theory]
    [InlineData("smile U+1F600", "smile \U0001F600")]
    [InlineData("U+1F600U+1F601!", "\U0001F600\U0001F601!")]
    [InlineData("smile U+1f600", "smile U+1f600")] // lower-case digits are not an escape
    [InlineData("U+000E9", "\u00E9")]
    [InlineData("U+E9", "U+E9")] // exactly five digits
    public void CodePointEscapes(string text, string expected)
    {
        Assert.Equal(expected, text.UTF8ToUTF32());
    }

    [Fact]
    public void AnInvalidCodePointLeavesTheTextWithAWarning()
    {
        using var log = new TestLog();

        // D800 is a surrogate, not a character of its own, so conversion fails and the input comes
        // back unchanged.
        Assert.Equal("bad U+0D800", "bad U+0D800".UTF8ToUTF32());
        Assert.Contains(log.Messages(LogSeverity.Warning),
            m => m.StartsWith("[String Extensions] Exception ") && m.EndsWith(" was raised during UTF32ization, returning original string instead"));
    }

    [Fact]
    public void BytesAreUtf8()
    {
        Assert.Equal(new byte[] { 0x68, 0xC3, 0xA9 }, "hé".ToBytes());
        Assert.Equal("hé", new byte[] { 0x68, 0xC3, 0xA9 }.FromBytes());
    }
}

using System.Text;
using System.Text.RegularExpressions;

/// <summary>UTF-8 conversion, "U+" code-point escapes and word splitting of identifiers.</summary>
public static partial class StringExtensions
{
    private static readonly Regex s_CodePointEscape = new(@"U\+([A-F0-9]{5})", RegexOptions.Compiled);

    private static readonly Regex s_WordStart =
        new(@"((?<=\p{Ll})\p{Lu})|((?!\A)\p{Lu}(?>\p{Ll}))", RegexOptions.Compiled);

    public static byte[] ToBytes(this string text) => Encoding.UTF8.GetBytes(text);

    public static string FromBytes(this byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>
    /// Replaces every "U+XXXXX" escape (exactly five upper-case hexadecimal digits) with the character it names.
    /// An invalid code point logs a warning and returns the text unchanged.
    /// </summary>
    public static string UTF8ToUTF32(this string text)
    {
        try
        {
            return s_CodePointEscape.Replace(text,
                match => char.ConvertFromUtf32(Convert.ToInt32(match.Groups[1].Value, 16)));
        }
        catch (ArgumentOutOfRangeException exception)
        {
            Debug.LogWarning("[String Extensions] Exception " + exception.Message +
                " was raised during UTF32ization, returning original string instead");
            return text;
        }
    }

    /// <summary>"HelloWorld" gives "Hello World", "myXMLReader" gives "my XML Reader".</summary>
    public static string AddSpacesBeforeCapitalLettes(this string text) => s_WordStart.Replace(text, " $0");
}

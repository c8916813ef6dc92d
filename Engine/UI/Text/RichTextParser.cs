using System.Globalization;

namespace Engine;

/// <summary>
/// Turns label text into <see cref="TextElement"/>s. Tags: &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB|name&gt;,
/// &lt;size=N|N%|+N|-N&gt; with their closing tags, &lt;br&gt;, and inline sprites &lt;sprite=N&gt;,
/// &lt;sprite index=N&gt; or &lt;sprite name="x"&gt; (straight or typographic quotes). Anything else between
/// angle brackets, and any tag with a value it cannot read, stays as plain text.
/// Holds its tag stacks between calls, so one parser per label parses without allocating.
/// </summary>
public sealed class RichTextParser
{
    private readonly List<Color> m_Colors = new();
    private readonly List<float> m_Sizes = new();
    private int m_Bold;
    private int m_Italic;
    private float m_BaseSize;

    /// <summary>Fills <paramref name="output"/> with the elements of <paramref name="text"/>; without rich text, tags are plain characters.</summary>
    public void Parse(string text, float fontSize, bool richText, List<TextElement> output)
    {
        output.Clear();
        m_Colors.Clear();
        m_Sizes.Clear();
        m_Bold = 0;
        m_Italic = 0;
        m_BaseSize = fontSize;
        if (string.IsNullOrEmpty(text))
            return;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<' && richText && TryTag(text, i, output, out var next))
            {
                i = next;
                continue;
            }
            if (c == '\r')
            {
                i++;
                continue;
            }
            if (c == '\n')
            {
                output.Add(Element(TextElementKind.LineBreak, '\n'));
                i++;
                continue;
            }
            int codepoint = c;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            output.Add(Element(TextElementKind.Character, codepoint));
            i++;
        }
    }

    private float CurrentSize => m_Sizes.Count > 0 ? m_Sizes[^1] : m_BaseSize;

    private TextElement Element(TextElementKind kind, int codepoint, int spriteIndex = -1, string spriteName = null) =>
        new(kind, codepoint, CurrentSize, m_Bold > 0, m_Italic > 0, m_Colors.Count > 0,
            m_Colors.Count > 0 ? m_Colors[^1] : Color.White, spriteIndex, spriteName);

    /// <summary>Applies the tag starting at <paramref name="start"/>; false leaves it to be read as text.</summary>
    private bool TryTag(string text, int start, List<TextElement> output, out int next)
    {
        next = start;
        var close = text.IndexOf('>', start + 1);
        if (close < 0)
            return false;
        var body = text.AsSpan(start + 1, close - start - 1).Trim();
        var applied = body.Length > 0 && body[0] == '/' ? TryClosingTag(body[1..].Trim()) : TryOpeningTag(body, output);
        if (applied)
            next = close + 1;
        return applied;
    }

    private bool TryClosingTag(ReadOnlySpan<char> name)
    {
        if (Is(name, "b"))
            m_Bold = System.Math.Max(0, m_Bold - 1);
        else if (Is(name, "i"))
            m_Italic = System.Math.Max(0, m_Italic - 1);
        else if (Is(name, "color"))
            Pop(m_Colors);
        else if (Is(name, "size"))
            Pop(m_Sizes);
        else
            return false;
        return true;
    }

    private bool TryOpeningTag(ReadOnlySpan<char> body, List<TextElement> output)
    {
        var nameEnd = body.IndexOfAny('=', ' ');
        var name = nameEnd < 0 ? body : body[..nameEnd];
        var rest = nameEnd < 0 ? ReadOnlySpan<char>.Empty : body[nameEnd..];
        var value = rest.Length > 0 && rest[0] == '=' ? Unquote(rest[1..]) : ReadOnlySpan<char>.Empty;
        if (Is(name, "b") && rest.IsEmpty)
            m_Bold++;
        else if (Is(name, "i") && rest.IsEmpty)
            m_Italic++;
        else if (Is(name, "br") && rest.IsEmpty)
            output.Add(Element(TextElementKind.LineBreak, '\n'));
        else if (Is(name, "color") && HtmlColor.TryParse(value, out var color))
            m_Colors.Add(color);
        else if (Is(name, "size") && TryReadSize(value, out var size))
            m_Sizes.Add(size);
        else if (Is(name, "sprite"))
            return TrySprite(rest, output);
        else
            return false;
        return true;
    }

    private bool TrySprite(ReadOnlySpan<char> rest, List<TextElement> output)
    {
        if (rest.Length > 0 && rest[0] == '=')
        {
            if (!TryReadIndex(Unquote(rest[1..]), out var index))
                return false;
            output.Add(Element(TextElementKind.Sprite, 0, index));
            return true;
        }
        var attribute = rest.Trim();
        var equals = attribute.IndexOf('=');
        if (equals < 0)
            return false;
        var key = attribute[..equals].Trim();
        var value = Unquote(attribute[(equals + 1)..]);
        if (Is(key, "index") && TryReadIndex(value, out var byIndex))
            output.Add(Element(TextElementKind.Sprite, 0, byIndex));
        else if (Is(key, "name") && value.Length > 0)
            output.Add(Element(TextElementKind.Sprite, 0, -1, value.ToString()));
        else
            return false;
        return true;
    }

    private bool TryReadSize(ReadOnlySpan<char> value, out float size)
    {
        size = 0f;
        if (value.IsEmpty)
            return false;
        if (value[^1] == '%')
        {
            if (!TryFloat(value[..^1], out var percent))
                return false;
            size = CurrentSize * percent / 100f;
        }
        else if (value[0] is '+' or '-')
        {
            if (!TryFloat(value, out var change))
                return false;
            size = CurrentSize + change;
        }
        else
        {
            if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
                value = value[..^2];
            if (!TryFloat(value, out size))
                return false;
        }
        size = System.Math.Max(0f, size);
        return true;
    }

    private static bool TryReadIndex(ReadOnlySpan<char> value, out int index) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out index);

    private static bool TryFloat(ReadOnlySpan<char> value, out float result) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out result);

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length > 0 && IsQuote(value[0]))
            value = value[1..];
        if (value.Length > 0 && IsQuote(value[^1]))
            value = value[..^1];
        return value;
    }

    private static bool IsQuote(char c) => c is '"' or '\'' or '\u201C' or '\u201D' or '\u2018' or '\u2019';

    private static bool Is(ReadOnlySpan<char> name, string tag) => name.Equals(tag, StringComparison.OrdinalIgnoreCase);

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
            stack.RemoveAt(stack.Count - 1);
    }
}

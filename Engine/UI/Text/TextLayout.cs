using System.Numerics;

namespace Engine;

/// <summary>
/// Breaks parsed text into lines (at spaces when wrapping, inside a word only when it cannot fit alone),
/// aligns the lines in a rectangle and places every glyph. Buffers are kept, so laying out again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private const float Tolerance = 0.01f;
    private const int SpacesPerTab = 4;

    private readonly List<Line> m_Lines = new();
    private readonly List<PlacedGlyph> m_Glyphs = new();
    private List<TextElement> m_Elements;
    private TextLayoutSettings m_Settings;
    private float m_Scale = 1f;

    private record struct Line(int Start, int End, float Width, float Ascent, float Descent, float Advance);

    /// <summary>The glyphs of the last <see cref="Layout"/>, in text order (spaces are not glyphs).</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => m_Glyphs;

    public int LineCount => m_Lines.Count;

    /// <summary>The widest line and the height of the block of lines, of the last layout or measure.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Lays the elements out at <paramref name="scale"/> times their own sizes.</summary>
    public void Layout(List<TextElement> elements, in TextLayoutSettings settings, float scale = 1f)
    {
        Measure(elements, settings, scale);
        Place();
    }

    /// <summary>Breaks lines and sets <see cref="Width"/> and <see cref="Height"/> without placing glyphs.</summary>
    public void Measure(List<TextElement> elements, in TextLayoutSettings settings, float scale = 1f)
    {
        m_Elements = elements;
        m_Settings = settings;
        m_Scale = scale;
        BreakLines();
    }

    /// <summary>
    /// The largest whole size in [min, max] (and at least min) at which the text, its tags scaled alike,
    /// fits the rectangle; <paramref name="baseSize"/> is the size the elements were parsed at.
    /// </summary>
    public float FitSize(List<TextElement> elements, in TextLayoutSettings settings, float baseSize, float min, float max)
    {
        if (baseSize <= 0f || max <= min)
            return min;
        var width = settings.Rect.Width;
        var height = settings.Rect.Height;
        var best = min;
        var lo = (int)MathF.Ceiling(min);
        var hi = (int)MathF.Floor(max);
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            Measure(elements, settings, mid / baseSize);
            if (Width <= width + Tolerance && Height <= height + Tolerance)
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private void BreakLines()
    {
        m_Lines.Clear();
        var elements = m_Elements;
        var maxWidth = m_Settings.Wrap ? m_Settings.Rect.Width : float.PositiveInfinity;
        var lineStart = 0;
        var breakAfterSpace = -1;
        var x = 0f;
        for (var i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.Kind == TextElementKind.LineBreak)
            {
                EndLine(lineStart, i, i + 1);
                lineStart = i + 1;
                breakAfterSpace = -1;
                x = 0f;
                continue;
            }
            var advance = Advance(e);
            if (!e.IsWhiteSpace && x + advance > maxWidth + Tolerance && i > lineStart)
            {
                var breakAt = breakAfterSpace > lineStart ? breakAfterSpace : i;
                EndLine(lineStart, breakAt, breakAt);
                lineStart = breakAt;
                breakAfterSpace = -1;
                x = 0f;
                for (var j = lineStart; j < i; j++)
                    x += Advance(elements[j]);
            }
            x += advance;
            if (e.IsWhiteSpace)
                breakAfterSpace = i + 1;
        }
        EndLine(lineStart, elements.Count, elements.Count);

        Width = 0f;
        Height = 0f;
        for (var i = 0; i < m_Lines.Count; i++)
        {
            var line = m_Lines[i];
            Width = System.Math.Max(Width, line.Width);
            Height += i < m_Lines.Count - 1 ? line.Advance : line.Ascent + line.Descent;
        }
    }

    /// <summary>Closes the line [start, end); the next one starts at next (past a line break).</summary>
    private void EndLine(int start, int end, int next)
    {
        var elements = m_Elements;
        var width = 0f;
        var widthWithoutTrailingSpace = 0f;
        float ascent = 0f, descent = 0f, advance = 0f;
        for (var i = start; i < end; i++)
        {
            var e = elements[i];
            width += Advance(e);
            if (!e.IsWhiteSpace)
                widthWithoutTrailingSpace = width;
            VerticalMetrics(e, ref ascent, ref descent, ref advance);
        }
        if (advance == 0f)
        {
            var size = next > start && next - 1 < elements.Count ? elements[next - 1].Size : FirstSize();
            var face = m_Settings.Font.Regular;
            ascent = face.Ascent * size * m_Scale;
            descent = face.Descent * size * m_Scale;
            advance = face.LineHeight * size * m_Scale * m_Settings.LineSpacing;
        }
        m_Lines.Add(new Line(start, end, widthWithoutTrailingSpace, ascent, descent, advance));
    }

    private float FirstSize() => m_Elements.Count > 0 ? m_Elements[0].Size : 0f;

    private void VerticalMetrics(in TextElement e, ref float ascent, ref float descent, ref float advance)
    {
        var size = e.Size * m_Scale;
        var face = m_Settings.Font.Face(e.Bold, e.Italic);
        ascent = System.Math.Max(ascent, face.Ascent * size);
        descent = System.Math.Max(descent, face.Descent * size);
        advance = System.Math.Max(advance, face.LineHeight * size * m_Settings.LineSpacing);
    }

    private float Advance(in TextElement e)
    {
        var size = e.Size * m_Scale;
        switch (e.Kind)
        {
            case TextElementKind.Sprite:
                var aspect = m_Settings.Sprites?.Aspect(e) ?? 0f;
                var face = m_Settings.Font.Regular;
                return aspect > 0f ? aspect * (face.Ascent + face.Descent) * size : 0f;
            case TextElementKind.Character:
                var glyphFace = m_Settings.Font.Face(e.Bold, e.Italic);
                return e.Codepoint == '\t'
                    ? glyphFace.Advance(' ') * size * SpacesPerTab
                    : glyphFace.Advance(e.Codepoint) * size;
            default:
                return 0f;
        }
    }

    private void Place()
    {
        m_Glyphs.Clear();
        var rect = m_Settings.Rect;
        var column = (int)m_Settings.Alignment % 3;
        var row = (int)m_Settings.Alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + Height / 2f,
            _ => rect.YMin + Height,
        };
        var baseline = top - (m_Lines.Count > 0 ? m_Lines[0].Ascent : 0f);
        foreach (var line in m_Lines)
        {
            var x = column switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width / 2f,
                _ => rect.XMax - line.Width,
            };
            for (var i = line.Start; i < line.End; i++)
            {
                var e = m_Elements[i];
                var advance = Advance(e);
                if (e.Kind == TextElementKind.Sprite ? advance > 0f : !e.IsWhiteSpace)
                    m_Glyphs.Add(new PlacedGlyph(new Vector2(x, baseline), e.Size * m_Scale, advance, i));
                x += advance;
            }
            baseline -= line.Advance;
        }
    }
}

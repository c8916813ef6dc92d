namespace Engine;

/// <summary>
/// One typeface file (regular, bold, italic...): its path for the backend to rasterise and its metrics
/// for layout, all in ems (multiply by the font size). Advances are cached per codepoint.
/// The built-in face has no file: fixed metrics, drawn by the backend with its own font.
/// </summary>
public sealed class FontFace
{
    private const float BuiltInAdvance = 0.6f;

    private readonly TrueTypeMetrics m_Metrics;
    private readonly Dictionary<int, float> m_Advances = new();

    private FontFace(string path, TrueTypeMetrics metrics, bool isBold, bool isItalic)
    {
        Path = path;
        m_Metrics = metrics;
        IsBold = isBold;
        IsItalic = isItalic;
        if (metrics == null)
        {
            Ascent = 0.8f;
            Descent = 0.2f;
            return;
        }
        var em = (float)metrics.UnitsPerEm;
        Ascent = metrics.Ascender / em;
        Descent = -metrics.Descender / em;
        LineGap = metrics.LineGap / em;
    }

    /// <summary>The face the backend draws with when no font file is found.</summary>
    public static FontFace BuiltIn { get; } = new(null, null, false, false);

    /// <summary>The font file; null for <see cref="BuiltIn"/>.</summary>
    public string Path { get; }

    public bool IsBold { get; }

    public bool IsItalic { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>The distance between baselines of single-spaced lines, in ems.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>Reads a TrueType file; a missing or unreadable file is logged and gives null.</summary>
    public static FontFace Load(string path, bool isBold = false, bool isItalic = false)
    {
        try
        {
            return new FontFace(path, TrueTypeMetrics.Read(File.ReadAllBytes(path)), isBold, isItalic);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"[Font] Cannot read the font {path}: {e.Message}");
            return null;
        }
    }

    public bool HasGlyph(int codepoint) => m_Metrics == null ? codepoint is >= 32 and < 127 : m_Metrics.GlyphIndex(codepoint) != 0;

    /// <summary>How far the pen moves after this character, in ems.</summary>
    public float Advance(int codepoint)
    {
        if (m_Metrics == null)
            return BuiltInAdvance;
        if (!m_Advances.TryGetValue(codepoint, out var advance))
        {
            advance = m_Metrics.Advance(m_Metrics.GlyphIndex(codepoint)) / (float)m_Metrics.UnitsPerEm;
            m_Advances[codepoint] = advance;
        }
        return advance;
    }
}

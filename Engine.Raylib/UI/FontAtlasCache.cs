using Raylib_cs;
using static Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;

namespace Engine.Raylib.UI;

/// <summary>
/// Glyph atlases rasterised from a face's file at the pixel size text is drawn at, so text stays crisp at any
/// canvas scale. Screen text takes sizes rounded up to steps about 8% apart (whole pixels when small); text on
/// world canvases, whose size changes every frame as it moves in depth, takes a few sizes √2 apart and is scaled
/// from the nearest. Making an atlas costs milliseconds, so at most one is made per frame while the face already
/// has another, which stands in meanwhile; a face's file is read once. The least recently used atlases are freed
/// beyond a limit, between frames only (an atlas freed while the frame's draw batch still refers to it garbles the
/// text drawn with it). An atlas packs its glyphs in rows as tall as its tallest glyph: accented capitals and
/// descending letters run past the line height, and rows of the line height would let them bleed into the row below.
/// </summary>
internal sealed class FontAtlasCache : IDisposable
{
    private const int MaxAtlases = 48;
    private const int MaxPixelSize = 256;
    private const int MaxWorldPixelSize = 90;
    private const int GlyphPadding = 4;

    private static readonly int[] s_Codepoints = BuildCodepoints();

    private readonly Dictionary<(FontFace Face, int Size), (RFont Font, int LastUsed)> m_Atlases = new();
    private readonly Dictionary<string, byte[]> m_Files = new();
    private readonly HashSet<string> m_FailedFiles = new();
    private int m_Clock;
    private bool m_MadeThisFrame;

    /// <summary>
    /// The atlas for a face whose line (ascent to descent) is about <paramref name="pixelHeight"/> pixels tall on a
    /// screen (or, <paramref name="inWorld"/>, a world) canvas, and the exact height it was made at; the built-in face
    /// gives raylib's default font.
    /// </summary>
    public unsafe RFont Get(FontFace face, float pixelHeight, bool inWorld, out int atlasHeight)
    {
        if (face.Path == null || m_FailedFiles.Contains(face.Path))
        {
            var builtIn = GetFontDefault();
            atlasHeight = builtIn.BaseSize;
            return builtIn;
        }
        atlasHeight = inWorld ? WorldBucket(pixelHeight) : Bucket(pixelHeight);
        var key = (face, atlasHeight);
        m_Clock++;
        if (m_Atlases.TryGetValue(key, out var entry) || (m_MadeThisFrame && TryNearest(face, ref atlasHeight, out entry)))
        {
            m_Atlases[(face, atlasHeight)] = (entry.Font, m_Clock);
            return entry.Font;
        }
        m_MadeThisFrame = true;
        var font = Rasterise(File(face.Path), atlasHeight);
        if (!IsFontValid(font) || font.Texture.Id == 0)
        {
            if (font.Glyphs != null)
                UnloadFont(font);
            Log.Error($"[UI] Cannot rasterise the font {face.Path}; text uses the built-in font.");
            m_FailedFiles.Add(face.Path);
            return Get(face, pixelHeight, inWorld, out atlasHeight);
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        m_Atlases[key] = (font, m_Clock);
        return font;
    }

    /// <summary>The face's atlas nearest in size to <paramref name="atlasHeight"/>, preferring a larger one.</summary>
    private bool TryNearest(FontFace face, ref int atlasHeight, out (RFont Font, int LastUsed) nearest)
    {
        var wanted = atlasHeight;
        var best = -1;
        nearest = default;
        foreach (var (key, entry) in m_Atlases)
        {
            if (key.Face != face)
                continue;
            if (best < 0 || Closer(key.Size, best, wanted))
            {
                best = key.Size;
                nearest = entry;
            }
        }
        if (best < 0)
            return false;
        atlasHeight = best;
        return true;
    }

    private static bool Closer(int size, int than, int wanted)
    {
        if ((size >= wanted) != (than >= wanted))
            return size >= wanted;
        return System.Math.Abs(size - wanted) < System.Math.Abs(than - wanted);
    }

    private byte[] File(string path)
    {
        if (!m_Files.TryGetValue(path, out var bytes))
        {
            try
            {
                bytes = System.IO.File.ReadAllBytes(path);
            }
            catch (IOException)
            {
                bytes = Array.Empty<byte>();
            }
            m_Files[path] = bytes;
        }
        return bytes;
    }

    /// <summary>Starts a frame: frees the least recently used atlases beyond the limit; call when no draw refers to any of them.</summary>
    public void BeginFrame()
    {
        m_MadeThisFrame = false;
        while (m_Atlases.Count > MaxAtlases)
            EvictOldest();
    }

    public void Dispose()
    {
        foreach (var (font, _) in m_Atlases.Values)
            UnloadFont(font);
        m_Atlases.Clear();
    }

    private void EvictOldest()
    {
        var oldest = default((FontFace, int));
        var oldestUse = int.MaxValue;
        foreach (var (key, entry) in m_Atlases)
        {
            if (entry.LastUsed < oldestUse)
            {
                oldest = key;
                oldestUse = entry.LastUsed;
            }
        }
        UnloadFont(m_Atlases[oldest].Font);
        m_Atlases.Remove(oldest);
    }

    private static unsafe RFont Rasterise(byte[] file, int pixelHeight)
    {
        if (file.Length == 0)
            return default;
        fixed (byte* data = file)
        fixed (int* codepoints = s_Codepoints)
        {
            GlyphInfo* glyphs;
            // A failure shows as no glyphs, which the caller reports; the glyphs taller than the line are expected.
            using (RaylibLog.Silence())
                glyphs = LoadFontData(data, file.Length, pixelHeight, codepoints, s_Codepoints.Length, FontType.Default);
            if (glyphs == null)
                return default;
            var rowHeight = pixelHeight;
            for (var i = 0; i < s_Codepoints.Length; i++)
                rowHeight = System.Math.Max(rowHeight, glyphs[i].Image.Height);
            Rectangle* rectangles;
            var atlas = GenImageFontAtlas(glyphs, &rectangles, s_Codepoints.Length, rowHeight, GlyphPadding, 0);
            var font = new RFont
            {
                BaseSize = pixelHeight,
                GlyphCount = s_Codepoints.Length,
                GlyphPadding = GlyphPadding,
                Glyphs = glyphs,
                Recs = rectangles,
                Texture = LoadTextureFromImage(atlas),
            };
            UnloadImage(atlas);
            return font;
        }
    }

    private static int Bucket(float pixelHeight)
    {
        var wanted = System.Math.Clamp(pixelHeight, 6f, MaxPixelSize);
        if (wanted <= 24f)
            return (int)MathF.Ceiling(wanted);
        var step = MathF.Ceiling(MathF.Log(wanted / 24f) / MathF.Log(1.08f) - 1e-4f);
        return System.Math.Min(MaxPixelSize, (int)MathF.Ceiling(24f * MathF.Pow(1.08f, step)));
    }

    /// <summary>8, 11, 16, 23, 32, 45, 64, 90: the size at or above the wanted one, the largest beyond it.</summary>
    private static int WorldBucket(float pixelHeight)
    {
        var wanted = System.Math.Clamp(pixelHeight, 8f, MaxWorldPixelSize);
        var step = MathF.Ceiling(MathF.Log2(wanted / 8f) * 2f - 1e-4f);
        return System.Math.Min(MaxWorldPixelSize, (int)MathF.Round(8f * MathF.Pow(2f, step / 2f)));
    }

    /// <summary>Latin with its accents, the Latin-1 and Latin Extended-A letters, typographic punctuation and the euro sign.</summary>
    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++)
            codepoints.Add(c);
        for (var c = 160; c < 384; c++)
            codepoints.Add(c);
        codepoints.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122 });
        return codepoints.ToArray();
    }
}

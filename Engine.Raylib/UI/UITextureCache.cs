using Raylib_cs;
using static Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib.UI;

/// <summary>GPU copies of the textures UI graphics draw, uploaded again when a texture's pixels change and freed with it.</summary>
internal sealed class UITextureCache : IDisposable
{
    private readonly Dictionary<Texture, (RTexture Gpu, int Version)> m_Textures = new();
    private readonly List<Texture> m_Gone = new();
    private Color32[] m_Pixels = Array.Empty<Color32>();
    private Color[] m_Colors = Array.Empty<Color>();
    private byte[] m_Bytes = Array.Empty<byte>();

    /// <summary>The GPU texture id for an engine texture (uploaded or refreshed as needed).</summary>
    public uint Get(Texture texture)
    {
        if (m_Textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                Upload(texture, entry.Gpu);
                m_Textures[texture] = (entry.Gpu, texture.Version);
            }
            return entry.Gpu.Id;
        }
        var image = GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.White);
        var gpu = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(gpu, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Upload(texture, gpu);
        m_Textures[texture] = (gpu, texture.Version);
        return gpu.Id;
    }

    /// <summary>Frees the copies of destroyed textures.</summary>
    public void FreeDestroyed()
    {
        m_Gone.Clear();
        foreach (var texture in m_Textures.Keys)
        {
            if (texture.IsDestroyed)
                m_Gone.Add(texture);
        }
        foreach (var texture in m_Gone)
        {
            UnloadTexture(m_Textures[texture].Gpu);
            m_Textures.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in m_Textures.Values)
            UnloadTexture(gpu);
        m_Textures.Clear();
    }

    /// <summary>Copies the pixels up, turning the rows over: the engine's row 0 is the bottom, the GPU image's the top.</summary>
    private void Upload(Texture texture, RTexture gpu)
    {
        var width = texture.Width;
        var height = texture.Height;
        var count = width * height;
        if (m_Pixels.Length < count)
            m_Pixels = new Color32[count];
        if (m_Bytes.Length < count * 4)
            m_Bytes = new byte[count * 4];
        if (!ReadPixels(texture, m_Pixels.AsSpan(0, count)))
            return;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = m_Pixels[x + y * width];
                var at = (x + (height - 1 - y) * width) * 4;
                m_Bytes[at] = p.R;
                m_Bytes[at + 1] = p.G;
                m_Bytes[at + 2] = p.B;
                m_Bytes[at + 3] = p.A;
            }
        }
        UpdateTexture(gpu, m_Bytes.AsSpan(0, count * 4));
    }

    private bool ReadPixels(Texture texture, Span<Color32> into)
    {
        switch (texture)
        {
            case Engine.Texture2D t2d:
                t2d.PixelData.CopyTo(into);
                return true;
            case Engine.RenderTexture rt:
                if (m_Colors.Length < into.Length)
                    m_Colors = new Color[into.Length];
                var colors = m_Colors.AsSpan(0, into.Length);
                if (rt.IsCreated)
                    rt.ReadAll(colors);
                else
                    colors.Clear();
                for (var i = 0; i < into.Length; i++)
                    into[i] = colors[i];
                return true;
            default:
                return false;
        }
    }
}

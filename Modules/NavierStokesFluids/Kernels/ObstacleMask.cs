using Engine;

namespace Brelvik.NavierStokesFluids;

/// <summary>
/// An obstacle texture read at a buffer's resolution: 0 where its red is above one half (solid), 1 where fluid may
/// flow. Kept until the texture, its pixels or the resolution change.
/// </summary>
internal sealed class ObstacleMask
{
    private Texture m_Texture;
    private int m_Version;
    private float[] m_Fluid = Array.Empty<float>();
    private int m_Width;
    private int m_Height;

    /// <summary>The mask for the texture at this size; null (all fluid) without a texture.</summary>
    public float[] Get(Texture texture, int width, int height)
    {
        if (!texture)
            return null;
        if (texture == m_Texture && texture.Version == m_Version && width == m_Width && height == m_Height)
            return m_Fluid;
        if (m_Fluid.Length != width * height)
            m_Fluid = new float[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                m_Fluid[x + y * width] = texture.Sample((x + 0.5f) / width, (y + 0.5f) / height).R > 0.5f ? 0f : 1f;
        }
        m_Texture = texture;
        m_Version = texture.Version;
        m_Width = width;
        m_Height = height;
        return m_Fluid;
    }
}

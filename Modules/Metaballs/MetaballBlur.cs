using System.Numerics;
using Engine;

namespace Brelvik.Metaballs;

/// <summary>
/// A camera image effect that replaces the frame with a cheap blur: a four-tap down-sample to a quarter of the size,
/// then <see cref="iterations"/> four-tap cone passes, so blobs run together at their soft edges.
/// </summary>
public class MetaballBlur : Behaviour, IImageEffect
{
    public int iterations = 3;
    public float blurSpread = 0.6f;
    public Shader blurShader;

    private static Material m_Material;

    /// <summary>The blur material shared by every instance, made from <see cref="blurShader"/> on first use.</summary>
    public Material material
    {
        get
        {
            if (!m_Material)
                m_Material = new Material(blurShader) { Name = "Metaball Blur" };
            return m_Material;
        }
    }

    protected override void OnStart()
    {
        if (!blurShader || !material.Shader.IsSupported)
            Enabled = false;
    }

    protected override void OnDisable()
    {
        if (m_Material)
            DestroyImmediate(m_Material);
        m_Material = null;
    }

    /// <summary>Blits source into dest through the material, sampling one texel away on each diagonal.</summary>
    public void DownSample4x(RenderTexture source, RenderTexture dest) =>
        Graphics.BlitMultiTap(source, dest, material, new Vector2(-1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, 1f), new Vector2(1f, -1f));

    /// <summary>One cone pass: four diagonal taps 0.5 + iteration × <see cref="blurSpread"/> texels away.</summary>
    public void FourTapCone(RenderTexture source, RenderTexture dest, int iteration)
    {
        var s = 0.5f + iteration * blurSpread;
        Graphics.BlitMultiTap(source, dest, material, new Vector2(-s, -s), new Vector2(-s, s), new Vector2(s, s), new Vector2(s, -s));
    }

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var width = System.Math.Max(1, source.Width / 4);
        var height = System.Math.Max(1, source.Height / 4);
        var buffer = RenderTexture.GetTemporary(width, height, 0);
        DownSample4x(source, buffer);
        for (var i = 0; i < iterations; i++)
        {
            var next = RenderTexture.GetTemporary(width, height, 0);
            FourTapCone(buffer, next, i);
            RenderTexture.ReleaseTemporary(buffer);
            buffer = next;
        }
        Graphics.Blit(buffer, destination);
        RenderTexture.ReleaseTemporary(buffer);
    }
}

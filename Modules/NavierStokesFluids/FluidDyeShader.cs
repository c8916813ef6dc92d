using System.Numerics;
using Engine;

namespace Brelvik.NavierStokesFluids;

/// <summary>
/// The dye shader. Pass 0 moves the source dye along "_VelocityField" for the frame time and mixes in "_DyeColor"
/// around "_ForceOrigin" (falloff exp(−"_ForceExponent" × d²)), clearing obstacles ("_Obstacles"); pass 1 shows a dye image.
/// </summary>
public static class FluidDyeShader
{
    public const int ADVECT_PASS = 0;
    public const int DISPLAY_PASS = 1;

    private static readonly int s_OriginId = Shader.PropertyToID("_ForceOrigin");
    private static readonly int s_ExponentId = Shader.PropertyToID("_ForceExponent");
    private static readonly int s_VelocityId = Shader.PropertyToID("_VelocityField");
    private static readonly int s_DyeColorId = Shader.PropertyToID("_DyeColor");
    private static readonly int s_ObstaclesId = Shader.PropertyToID("_Obstacles");
    private static readonly ObstacleMask s_ObstacleMask = new();

    public static Shader Create() => new("NSFluids/Dye", ShaderKind.Unlit, false,
        new ShaderProperty("_MainTex", ShaderPropertyType.Texture),
        new ShaderProperty("_ForceOrigin", ShaderPropertyType.Vector),
        new ShaderProperty("_ForceExponent", ShaderPropertyType.Float),
        new ShaderProperty("_VelocityField", ShaderPropertyType.Texture),
        new ShaderProperty("_DyeColor", ShaderPropertyType.Color, new Vector4(1f, 0f, 0f, 1f)),
        new ShaderProperty("_Obstacles", ShaderPropertyType.Texture))
    {
        Blit = Run,
    };

    private static void Run(Texture source, RenderTexture destination, Material material, int pass)
    {
        if (pass != ADVECT_PASS)
        {
            Graphics.Blit(source, destination);
            return;
        }
        if (source is not RenderTexture dye || material.GetTexture(s_VelocityId) is not RenderTexture velocityField)
            throw new InvalidOperationException("The dye pass needs a render texture source and a \"_VelocityField\" render texture.");
        ReadOnlySpan<Color> previous = dye.Pixels;
        ReadOnlySpan<Color> velocity = velocityField.Pixels;
        var output = destination.Pixels;
        int width = destination.Width, height = destination.Height, n = velocityField.Width;
        var origin = material.GetVector(s_OriginId);
        var exponent = material.GetFloat(s_ExponentId);
        var color = material.GetColor(s_DyeColorId);
        var fluid = s_ObstacleMask.Get(material.GetTexture(s_ObstaclesId), width, height);
        var dt = Time.DeltaTime;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var v = (y + 0.5f) / height;
                var flow = FluidSampling.Bilinear(velocity, n, n, u * n - 0.5f, v * n - 0.5f);
                var back = FluidSampling.Bilinear(previous, dye.Width, dye.Height,
                    (u - flow.R * dt) * dye.Width - 0.5f, (v - flow.G * dt) * dye.Height - 0.5f);
                var dx = u - 0.5f - origin.X;
                var dy = v - 0.5f - origin.Y;
                var amount = MathF.Exp(-exponent * (dx * dx + dy * dy));
                var i = x + y * width;
                output[i] = Color.LerpUnclamped(back, color, amount) * (fluid == null ? 1f : fluid[i]);
            }
        }
    }
}

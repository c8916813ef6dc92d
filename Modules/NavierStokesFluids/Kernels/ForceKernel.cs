using System.Numerics;
using Engine;

namespace Brelvik.NavierStokesFluids;

/// <summary>
/// Adds ForceVector × DeltaTime, falling off as exp(−ForceExponent × d²) around ForceOrigin (simulation square
/// −0.5..0.5). The force is in cells per second², so a solver of any resolution flows alike on screen.
/// </summary>
internal sealed class ForceKernel : FluidKernel
{
    private static readonly int InputId = Shader.PropertyToID("W_in");
    private static readonly int OutputId = Shader.PropertyToID("W_out");
    private static readonly int OriginId = Shader.PropertyToID("ForceOrigin");
    private static readonly int ExponentId = Shader.PropertyToID("ForceExponent");
    private static readonly int VectorId = Shader.PropertyToID("ForceVector");

    private RenderTexture m_Input;
    private RenderTexture m_Output;
    private Vector2 m_Origin;
    private float m_Exponent;
    private Vector2 m_Impulse;

    public ForceKernel() : base("Force")
    {
    }

    protected override RenderTexture Bind(ComputeShader shader, int kernelIndex)
    {
        m_Input = Texture(shader, kernelIndex, InputId);
        m_Output = Texture(shader, kernelIndex, OutputId);
        var origin = shader.GetVector(OriginId);
        m_Origin = new Vector2(origin.X, origin.Y);
        m_Exponent = shader.GetFloat(ExponentId);
        var force = shader.GetVector(VectorId);
        m_Impulse = new Vector2(force.X, force.Y) * shader.GetFloat(DeltaTimeId) / m_Output.Width;
        return m_Output;
    }

    protected override void RunGroup(int groupX, int groupY, int groupZ)
    {
        ReadOnlySpan<Color> input = m_Input.Pixels;
        var output = m_Output.Pixels;
        var n = Size;
        GroupCells(groupX, groupY, out var x0, out var y0, out var x1, out var y1);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = x + y * n;
                var position = new Vector2((x + 0.5f) / n - 0.5f, (y + 0.5f) / n - 0.5f);
                var weight = MathF.Exp(-m_Exponent * Vector2.DistanceSquared(position, m_Origin));
                var fluid = Fluid(i);
                output[i] = new Color((input[i].R + m_Impulse.X * weight) * fluid, (input[i].G + m_Impulse.Y * weight) * fluid, 0f, 1f);
            }
        }
    }
}

using Engine;

namespace Brelvik.NavierStokesFluids;

/// <summary>The divergence of W_in into DivW_out, and a zero starting pressure into P_out.</summary>
internal sealed class PressureSetupKernel : FluidKernel
{
    private static readonly int InputId = Shader.PropertyToID("W_in");
    private static readonly int DivergenceId = Shader.PropertyToID("DivW_out");
    private static readonly int PressureId = Shader.PropertyToID("P_out");

    private RenderTexture m_Input;
    private RenderTexture m_Divergence;
    private RenderTexture m_Pressure;

    public PressureSetupKernel() : base("PSetup")
    {
    }

    protected override RenderTexture Bind(ComputeShader shader, int kernelIndex)
    {
        m_Input = Texture(shader, kernelIndex, InputId);
        m_Divergence = Texture(shader, kernelIndex, DivergenceId);
        m_Pressure = Texture(shader, kernelIndex, PressureId);
        return m_Divergence;
    }

    protected override void RunGroup(int groupX, int groupY, int groupZ)
    {
        ReadOnlySpan<Color> w = m_Input.Pixels;
        var divergence = m_Divergence.Pixels;
        var pressure = m_Pressure.Pixels;
        var n = Size;
        var halfInverseCell = n * 0.5f;
        GroupCells(groupX, groupY, out var x0, out var y0, out var x1, out var y1);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = x + y * n;
                var dx = FluidSampling.At(w, n, n, x + 1, y).R - FluidSampling.At(w, n, n, x - 1, y).R;
                var dy = FluidSampling.At(w, n, n, x, y + 1).G - FluidSampling.At(w, n, n, x, y - 1).G;
                divergence[i] = new Color((dx + dy) * halfInverseCell * Fluid(i), 0f, 0f, 1f);
                pressure[i] = new Color(0f, 0f, 0f, 1f);
            }
        }
    }
}

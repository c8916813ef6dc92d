using Engine;

namespace Brelvik.NavierStokesFluids;

/// <summary>
/// One Jacobi step of (4 + Alpha) x − Σ neighbours = Alpha × b, as X_out = (Σ X_in neighbours + Alpha × B_in) ÷ Beta,
/// edges mirrored; the scalar form reads red only, the vector form red and green.
/// </summary>
internal sealed class JacobiKernel : FluidKernel
{
    private static readonly int AlphaId = Shader.PropertyToID("Alpha");
    private static readonly int BetaId = Shader.PropertyToID("Beta");

    private readonly int m_SourceId;
    private readonly int m_InputId;
    private readonly int m_OutputId;
    private readonly bool m_Vector;
    private RenderTexture m_Source;
    private RenderTexture m_Input;
    private RenderTexture m_Output;
    private float m_Alpha;
    private float m_InverseBeta;

    private JacobiKernel(string name, string prefix, bool vector) : base(name)
    {
        m_SourceId = Shader.PropertyToID("B" + prefix + "_in");
        m_InputId = Shader.PropertyToID("X" + prefix + "_in");
        m_OutputId = Shader.PropertyToID("X" + prefix + "_out");
        m_Vector = vector;
    }

    /// <summary>The pressure solve: B1_in, X1_in, X1_out, one channel.</summary>
    public static JacobiKernel Scalar() => new("Jacobi1", "1", false);

    /// <summary>The viscous diffusion: B2_in, X2_in, X2_out, two channels.</summary>
    public static JacobiKernel Vector() => new("Jacobi2", "2", true);

    protected override RenderTexture Bind(ComputeShader shader, int kernelIndex)
    {
        m_Source = Texture(shader, kernelIndex, m_SourceId);
        m_Input = Texture(shader, kernelIndex, m_InputId);
        m_Output = Texture(shader, kernelIndex, m_OutputId);
        m_Alpha = shader.GetFloat(AlphaId);
        m_InverseBeta = 1f / shader.GetFloat(BetaId);
        return m_Output;
    }

    protected override void RunGroup(int groupX, int groupY, int groupZ)
    {
        ReadOnlySpan<Color> b = m_Source.Pixels;
        ReadOnlySpan<Color> x = m_Input.Pixels;
        var output = m_Output.Pixels;
        var n = Size;
        GroupCells(groupX, groupY, out var x0, out var y0, out var x1, out var y1);
        for (var cy = y0; cy < y1; cy++)
        {
            var down = cy > 0 ? -n : 0;
            var up = cy < n - 1 ? n : 0;
            for (var cx = x0; cx < x1; cx++)
            {
                var i = cx + cy * n;
                int left = cx > 0 ? i - 1 : i, right = cx < n - 1 ? i + 1 : i;
                var fluid = Fluid(i);
                var r = (x[left].R + x[right].R + x[i + down].R + x[i + up].R + m_Alpha * b[i].R) * m_InverseBeta * fluid;
                var g = m_Vector ? (x[left].G + x[right].G + x[i + down].G + x[i + up].G + m_Alpha * b[i].G) * m_InverseBeta * fluid : 0f;
                output[i] = new Color(r, g, 0f, 1f);
            }
        }
    }
}

using Engine;

namespace Brelvik.NavierStokesFluids;

/// <summary>Moves the velocity along itself: W_out(p) = U_in(p − U_in(p) × DeltaTime).</summary>
internal sealed class AdvectKernel : FluidKernel
{
    private static readonly int InputId = Shader.PropertyToID("U_in");
    private static readonly int OutputId = Shader.PropertyToID("W_out");

    private RenderTexture m_Input;
    private RenderTexture m_Output;
    private float m_DeltaTime;

    public AdvectKernel() : base("Advect")
    {
    }

    protected override RenderTexture Bind(ComputeShader shader, int kernelIndex)
    {
        m_Input = Texture(shader, kernelIndex, InputId);
        m_Output = Texture(shader, kernelIndex, OutputId);
        m_DeltaTime = shader.GetFloat(DeltaTimeId);
        return m_Output;
    }

    protected override void RunGroup(int groupX, int groupY, int groupZ)
    {
        ReadOnlySpan<Color> input = m_Input.Pixels;
        var output = m_Output.Pixels;
        var n = Size;
        var cellsPerSecond = m_DeltaTime * n;
        GroupCells(groupX, groupY, out var x0, out var y0, out var x1, out var y1);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = x + y * n;
                var velocity = input[i];
                var back = FluidSampling.Bilinear(input, n, n, x - velocity.R * cellsPerSecond, y - velocity.G * cellsPerSecond);
                var fluid = Fluid(i);
                output[i] = new Color(back.R * fluid, back.G * fluid, 0f, 1f);
            }
        }
    }
}

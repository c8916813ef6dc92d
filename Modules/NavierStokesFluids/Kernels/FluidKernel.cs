using Engine;

namespace Brelvik.NavierStokesFluids;

/// <summary>
/// A fluid kernel: one thread per cell of square buffers, 8 × 8 threads a group, each cell weighted by the
/// "Obstacles" mask (0 inside an obstacle, 1 in the fluid).
/// </summary>
internal abstract class FluidKernel : ComputeKernel
{
    protected static readonly int ObstaclesId = Shader.PropertyToID("Obstacles");
    protected static readonly int DeltaTimeId = Shader.PropertyToID("DeltaTime");

    private readonly ObstacleMask m_ObstacleMask = new();
    private float[] m_Fluid;

    protected FluidKernel(string name) : base(name)
    {
    }

    /// <summary>The side of the buffers of the running dispatch.</summary>
    protected int Size { get; private set; }

    protected sealed override void BeginDispatch(ComputeShader shader, int kernelIndex)
    {
        Size = Bind(shader, kernelIndex).Width;
        m_Fluid = m_ObstacleMask.Get(shader.GetTexture(kernelIndex, ObstaclesId), Size, Size);
    }

    /// <summary>Reads the textures and values of the dispatch; returns the texture written, whose size sets the cells.</summary>
    protected abstract RenderTexture Bind(ComputeShader shader, int kernelIndex);

    /// <summary>The cells of a group that lie inside the buffers: x from x0 below x1, y from y0 below y1.</summary>
    protected void GroupCells(int groupX, int groupY, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = groupX * ThreadsX;
        y0 = groupY * ThreadsY;
        x1 = System.Math.Min(x0 + ThreadsX, Size);
        y1 = System.Math.Min(y0 + ThreadsY, Size);
    }

    protected float Fluid(int index) => m_Fluid == null ? 1f : m_Fluid[index];

    protected static RenderTexture Texture(ComputeShader shader, int kernelIndex, int id) =>
        shader.GetTexture(kernelIndex, id) as RenderTexture
        ?? throw new InvalidOperationException($"Kernel {kernelIndex} of '{shader.Name}' has no render texture bound as '{Shader.IdToPropertyName(id)}'.");
}

using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class ComputeShaderTests
{
    /// <summary>Writes into "Out" the group and thread of each pixel (red: group x, green: group y), plus "Offset".</summary>
    private sealed class StampKernel : ComputeKernel
    {
        private RenderTexture m_Output;
        private float m_Offset;

        public StampKernel() : base("Stamp")
        {
        }

        public int Groups { get; private set; }

        protected internal override void BeginDispatch(ComputeShader shader, int kernelIndex)
        {
            m_Output = (RenderTexture)shader.GetTexture(kernelIndex, "Out");
            m_Offset = shader.GetFloat("Offset");
        }

        protected internal override void RunGroup(int groupX, int groupY, int groupZ)
        {
            Groups++;
            var pixels = m_Output.Pixels;
            for (var y = groupY * ThreadsY; y < System.Math.Min((groupY + 1) * ThreadsY, m_Output.Height); y++)
            {
                for (var x = groupX * ThreadsX; x < System.Math.Min((groupX + 1) * ThreadsX, m_Output.Width); x++)
                    pixels[x + y * m_Output.Width] = new Color(groupX + m_Offset, groupY, 0f, 1f);
            }
        }
    }

    [Fact]
    public void ADispatchRunsEachGroupOnceOverItsThreads()
    {
        var kernel = new StampKernel();
        var shader = new ComputeShader("Test", kernel);
        var output = new RenderTexture(20, 10, 0, RenderTextureFormat.ARGBFloat);
        shader.SetTexture(shader.FindKernel("Stamp"), "Out", output);
        shader.SetFloat("Offset", 0.5f);
        var version = output.Version;

        shader.Dispatch(0, 3, 2, 1);

        Assert.Equal(6, kernel.Groups);
        Assert.Equal(new Color(2.5f, 1f, 0f, 1f), output.GetPixel(19, 9));
        Assert.Equal(new Color(1.5f, 0f, 0f, 1f), output.GetPixel(8, 7));
        Assert.NotEqual(version, output.Version);
        shader.GetKernelThreadGroupSizes(0, out var x, out var y, out var z);
        Assert.Equal((8u, 8u, 1u), (x, y, z));
    }

    [Fact]
    public void ACopyKeepsTheBindingsAndChangesApart()
    {
        var shader = new ComputeShader("Test", new StampKernel());
        var texture = new RenderTexture(8, 8);
        shader.SetTexture(0, "Out", texture);
        shader.SetVector("V", new Vector4(1f, 2f, 3f, 4f));

        var copy = new ComputeShader(shader);
        copy.SetFloat("Offset", 3f);

        Assert.Same(texture, copy.GetTexture(0, "Out"));
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), copy.GetVector("V"));
        Assert.Equal(0f, shader.GetFloat("Offset"));
        Assert.Throws<ArgumentException>(() => copy.FindKernel("Missing"));
        Assert.Throws<ArgumentOutOfRangeException>(() => copy.Dispatch(1, 1, 1, 1));
    }
}

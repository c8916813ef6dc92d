namespace Engine;

/// <summary>
/// One kernel of a <see cref="ComputeShader"/>, run on the CPU one thread group at a time. A dispatch calls
/// <see cref="BeginDispatch"/> once, then <see cref="RunGroup"/> for every group; the kernel runs the group's threads
/// itself (<see cref="ThreadsX"/> × <see cref="ThreadsY"/> × <see cref="ThreadsZ"/>) and skips those outside its data.
/// </summary>
public abstract class ComputeKernel
{
    protected ComputeKernel(string name, int threadsX = 8, int threadsY = 8, int threadsZ = 1)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        ThreadsX = threadsX;
        ThreadsY = threadsY;
        ThreadsZ = threadsZ;
    }

    public string Name { get; }

    public int ThreadsX { get; }

    public int ThreadsY { get; }

    public int ThreadsZ { get; }

    /// <summary>Reads the dispatch's bound textures and values from the shader.</summary>
    protected internal abstract void BeginDispatch(ComputeShader shader, int kernelIndex);

    protected internal abstract void RunGroup(int groupX, int groupY, int groupZ);
}

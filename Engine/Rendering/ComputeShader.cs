using System.Numerics;

namespace Engine;

/// <summary>
/// Kernels addressed by index with named values (shared by all kernels) and named textures (bound per kernel),
/// dispatched in thread groups on the CPU. A copy shares the kernels and copies the bindings.
/// </summary>
public sealed class ComputeShader : EngineObject
{
    private readonly ComputeKernel[] m_Kernels;
    private readonly Dictionary<int, Vector4> m_Values = new();
    private readonly Dictionary<(int Kernel, int Id), Texture> m_Textures = new();

    public ComputeShader(string name, params ComputeKernel[] kernels)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(kernels);
        Name = name;
        m_Kernels = kernels;
    }

    /// <summary>A copy with the same kernels, values and bindings.</summary>
    public ComputeShader(ComputeShader source) : this(source.Name, source.m_Kernels)
    {
        foreach (var pair in source.m_Values)
            m_Values[pair.Key] = pair.Value;
        foreach (var pair in source.m_Textures)
            m_Textures[pair.Key] = pair.Value;
    }

    /// <summary>The index of the kernel with the name; throws when there is none.</summary>
    public int FindKernel(string name)
    {
        var index = Array.FindIndex(m_Kernels, k => k.Name == name);
        return index >= 0 ? index : throw new ArgumentException($"Compute shader '{Name}' has no kernel '{name}'.", nameof(name));
    }

    public void GetKernelThreadGroupSizes(int kernelIndex, out uint x, out uint y, out uint z)
    {
        var kernel = Kernel(kernelIndex);
        x = (uint)kernel.ThreadsX;
        y = (uint)kernel.ThreadsY;
        z = (uint)kernel.ThreadsZ;
    }

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int id, float value) => m_Values[id] = new Vector4(value, 0f, 0f, 0f);

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToID(name), value);

    public void SetVector(int id, Vector4 value) => m_Values[id] = value;

    public float GetFloat(int id) => GetVector(id).X;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    /// <summary>The value set under the id, zero when none was.</summary>
    public Vector4 GetVector(int id) => m_Values.TryGetValue(id, out var value) ? value : Vector4.Zero;

    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));

    public void SetTexture(int kernelIndex, string name, Texture texture) => SetTexture(kernelIndex, Shader.PropertyToID(name), texture);

    public void SetTexture(int kernelIndex, int id, Texture texture)
    {
        Kernel(kernelIndex);
        if (texture is null)
            m_Textures.Remove((kernelIndex, id));
        else
            m_Textures[(kernelIndex, id)] = texture;
    }

    /// <summary>The texture bound to the kernel under the id, or null.</summary>
    public Texture GetTexture(int kernelIndex, int id) =>
        m_Textures.TryGetValue((kernelIndex, id), out var texture) && texture ? texture : null;

    public Texture GetTexture(int kernelIndex, string name) => GetTexture(kernelIndex, Shader.PropertyToID(name));

    /// <summary>Runs the kernel over groupsX × groupsY × groupsZ thread groups, in order.</summary>
    public void Dispatch(int kernelIndex, int groupsX, int groupsY, int groupsZ)
    {
        var kernel = Kernel(kernelIndex);
        kernel.BeginDispatch(this, kernelIndex);
        for (var z = 0; z < groupsZ; z++)
        {
            for (var y = 0; y < groupsY; y++)
            {
                for (var x = 0; x < groupsX; x++)
                    kernel.RunGroup(x, y, z);
            }
        }
    }

    private ComputeKernel Kernel(int index)
    {
        if ((uint)index >= (uint)m_Kernels.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"Kernel {index} of compute shader '{Name}' with {m_Kernels.Length}.");
        return m_Kernels[index];
    }
}

using System.Numerics;

namespace Engine;

/// <summary>
/// Base of everything drawn in the world. Shared materials are assets used as they are; reading
/// <see cref="Material"/> or <see cref="Materials"/> gives this renderer its own copies first.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material[] m_SharedMaterials = Array.Empty<Material>();
    [NonSerialized] private List<Material> m_OwnedInstances;

    public ShadowCastingMode ShadowCastingMode { get; set; } = ShadowCastingMode.On;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Within the transparent pass, higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    public Material SharedMaterial
    {
        get => m_SharedMaterials.Length > 0 ? m_SharedMaterials[0] : null;
        set
        {
            if (m_SharedMaterials.Length == 0)
                m_SharedMaterials = new Material[1];
            m_SharedMaterials[0] = value;
        }
    }

    /// <summary>A copy of the material slots; assign a new array to replace them all.</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])m_SharedMaterials.Clone();
        set => m_SharedMaterials = value == null ? Array.Empty<Material>() : (Material[])value.Clone();
    }

    public int MaterialCount => m_SharedMaterials.Length;

    /// <summary>The material in a slot without copying the slot array.</summary>
    public Material GetSharedMaterial(int index) => m_SharedMaterials[index];

    public void GetSharedMaterials(List<Material> into)
    {
        into.Clear();
        into.AddRange(m_SharedMaterials);
    }

    /// <summary>This renderer's own copy of its first material.</summary>
    public Material Material
    {
        get => m_SharedMaterials.Length > 0 ? InstanceAt(0) : null;
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] Materials
    {
        get
        {
            for (var i = 0; i < m_SharedMaterials.Length; i++)
                InstanceAt(i);
            return SharedMaterials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    protected override void OnEnable() => RenderRegistry.Current.Add(this);

    protected override void OnDisable() => RenderRegistry.Current.Remove(this);

    protected override void OnDestroy()
    {
        if (m_OwnedInstances == null)
            return;
        foreach (var instance in m_OwnedInstances)
            DestroyImmediate(instance);
        m_OwnedInstances = null;
    }

    /// <summary>The world box of a local box under this renderer's transform.</summary>
    protected Bounds ToWorld(Bounds local)
    {
        var matrix = Transform.LocalToWorldMatrix;
        var center = Vector3.Transform(local.Center, matrix);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new Bounds(center, extents * 2f);
    }

    private Material InstanceAt(int index)
    {
        var shared = m_SharedMaterials[index];
        if (shared is null || (m_OwnedInstances != null && m_OwnedInstances.Contains(shared)))
            return shared;
        var instance = new Material(shared) { Name = shared.Name + " (Instance)" };
        (m_OwnedInstances ??= new List<Material>()).Add(instance);
        m_SharedMaterials[index] = instance;
        return instance;
    }
}

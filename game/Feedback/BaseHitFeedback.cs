using Engine;

namespace tamsori.KLX;

/// <summary>The flash of a hit object: its renderers wear the hit material for a moment.</summary>
public abstract class BaseHitFeedback : Behaviour
{
    public float m_Duration = 0.2f;
    public Material m_HitMaterial;
    public Renderer[] Renderer = Array.Empty<Renderer>();
    public Material[] m_Mat = Array.Empty<Material>();

    public Material HitMaterial
    {
        get => m_HitMaterial;
        set => m_HitMaterial = value;
    }

    protected override void OnCreate() => Initialize();

    /// <summary>Remembers the material each flashing renderer starts with.</summary>
    public virtual void Initialize()
    {
        m_Mat = new Material[Renderer.Length];
        for (var i = 0; i < Renderer.Length; i++)
            m_Mat[i] = Renderer[i].SharedMaterial;
    }

    public abstract void Hit();
}

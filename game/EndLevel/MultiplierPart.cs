using Engine;

namespace tamsori.KLX;

/// <summary>One numbered platform of the end track: dim until the thrown character passes over it.</summary>
public class MultiplierPart : Behaviour
{
    public Renderer m_Renderer;
    public Material m_InactiveMaterial;
    public ParticleSystem m_ReachedFx;
    public Material m_ActiveMaterial;
    public bool m_IsActive;
    public int m_MultiplierId;

    public bool IsActive => m_IsActive;
    public int MultiplierId => m_MultiplierId;

    protected override void OnCreate()
    {
        m_ActiveMaterial = m_Renderer.SharedMaterial;
        m_Renderer.SharedMaterial = m_InactiveMaterial;
    }

    public void Reset(int id)
    {
        m_IsActive = false;
        m_Renderer.SharedMaterial = m_InactiveMaterial;
        m_MultiplierId = id;
    }

    public void Active()
    {
        m_IsActive = true;
        m_Renderer.SharedMaterial = m_ActiveMaterial;
    }

    public void TriggerReachedFx()
    {
        if (m_ReachedFx != null)
            m_ReachedFx.Play();
    }
}

using Engine;

namespace Brelvik.Widgets;

/// <summary>Remembers a renderer's own shared materials so they can be put back after a switch.</summary>
public class RendererLinker : Behaviour
{
    public Renderer m_Renderer;
    public Material[] m_DefaultMaterials = Array.Empty<Material>();

    protected override void OnCreate() => GetReferences();

    /// <summary>Every material slot of the renderer shows <paramref name="material"/>.</summary>
    public void SwitchMaterial(Material material)
    {
        GetReferences();
        if (m_Renderer == null)
            return;
        var slots = new Material[m_Renderer.MaterialCount];
        Array.Fill(slots, material);
        m_Renderer.SharedMaterials = slots;
    }

    public void ResetMaterial()
    {
        if (m_Renderer != null)
            m_Renderer.SharedMaterials = m_DefaultMaterials;
    }

    private void GetReferences()
    {
        if (m_Renderer != null)
            return;
        m_Renderer = GetComponent<Renderer>();
        if (m_Renderer != null)
            m_DefaultMaterials = m_Renderer.SharedMaterials;
    }
}

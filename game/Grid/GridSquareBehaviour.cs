using Engine;

namespace tamsori.KLX;

/// <summary>The visual of one grid cell: shows which material the drag preview asks for.</summary>
public class GridSquareBehaviour : Behaviour
{
    public Renderer m_Renderer;
    public Material m_DefaultMaterial;
    public Material m_SelectedMaterial;
    public Material m_SwapMaterial;
    public Material m_MergeMaterial;

    public void OnSelect() => AdditionalHighlight(m_SelectedMaterial);

    public void OnMerge() => AdditionalHighlight(m_MergeMaterial);

    public void OnSwap() => AdditionalHighlight(m_SwapMaterial);

    public void ResetColor() => AdditionalHighlight(m_DefaultMaterial);

    public void AdditionalHighlight(Material material) => m_Renderer.SharedMaterial = material;
}

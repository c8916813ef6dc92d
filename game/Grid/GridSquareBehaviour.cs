/*
 * Swaps the material of one cell's renderer on request and fades it with the game state. The
 * selection controller drives the colours during a drag through the named methods, which all end
 * in one setter, while the state listener starts the fades by itself. Both work on the renderer's
 * shared material, so a fade acts on whichever material is set when it starts.
 */
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>The visual of one grid cell: shows the drag preview's materials and fades out during a run.</summary>
public class GridSquareBehaviour : Behaviour
{
    private const float FadeDuration = 1f;
    private const float MenuAlpha = 0.25f;

    public Renderer m_Renderer;
    public Material m_DefaultMaterial;
    public Material m_SelectedMaterial;
    public Material m_SwapMaterial;
    public Material m_MergeMaterial;

    [NonSerialized] private Subscription m_StateListener;

    protected override void OnStart() => m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);

    protected override void OnDestroy() => m_StateListener.Dispose();

    public void OnSelect() => AdditionalHighlight(m_SelectedMaterial);

    public void OnMerge() => AdditionalHighlight(m_MergeMaterial);

    public void OnSwap() => AdditionalHighlight(m_SwapMaterial);

    public void ResetColor() => AdditionalHighlight(m_DefaultMaterial);

    public void AdditionalHighlight(Material material) => m_Renderer.SharedMaterial = material;

    private void OnStateChanged(State state)
    {
        // Entering the menu from anywhere but a level leaves the alpha alone.
        if (state == State.INGAME)
            FadeTo(0f);
        else if (state == State.MENU && GameManager.IsReturnFromLevel(BaseGameManager.Instance.PreviousState))
            FadeTo(MenuAlpha);
    }

    private void FadeTo(float alpha)
    {
        var material = m_Renderer.SharedMaterial;
        // Only alpha changes, for example from 0.25 to 0 in one second; squares using the same
        // material fade together.
        if (material != null)
            material.TweenColor(material.Color with { A = alpha }, Shader.ColorId, FadeDuration);
    }
}

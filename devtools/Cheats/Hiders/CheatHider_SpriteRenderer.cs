using Engine;

namespace Brelvik.Cheats;

/// <summary>
/// Hides the object's sprite by making it white and fully transparent, and gives it back the colour it had
/// when the hider was added.
/// </summary>
public class CheatHider_SpriteRenderer : Behaviour, ICheatHider
{
    public SpriteRenderer m_SpriteRenderer;
    public Color m_Color;

    protected override void OnCreate()
    {
        m_SpriteRenderer = GetComponent<SpriteRenderer>();
        if (m_SpriteRenderer)
            m_Color = m_SpriteRenderer.Color;
    }

    protected override void OnStart() => Toggle(HideEntityCheat.UIShown);

    public void Toggle(bool enable)
    {
        if (m_SpriteRenderer)
            m_SpriteRenderer.Color = enable ? m_Color : HideEntityCheat.Transparent;
    }
}

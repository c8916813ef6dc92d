using Engine;

namespace Brelvik.Cheats;

/// <summary>
/// Hides the object's UI graphic by making it white and fully transparent, and gives it back the colour it had
/// when the hider was added.
/// </summary>
public class CheatHider_Graphics : Behaviour, ICheatHider
{
    public Color m_Color;
    public Graphic m_Graphic;

    protected override void OnCreate()
    {
        m_Graphic = GetComponent<Graphic>();
        if (m_Graphic)
            m_Color = m_Graphic.Color;
    }

    protected override void OnStart() => Toggle(HideEntityCheat.UIShown);

    public void Toggle(bool enable)
    {
        if (m_Graphic)
            m_Graphic.Color = enable ? m_Color : HideEntityCheat.Transparent;
    }
}

using Engine;

namespace Brelvik.Cheats;

/// <summary>Hides the object's UI shadow effect.</summary>
public class CheatHider_Shadow : Behaviour, ICheatHider
{
    public Shadow m_Shadow;

    protected override void OnCreate() => m_Shadow = GetComponent<Shadow>();

    protected override void OnStart() => Toggle(HideEntityCheat.UIShown);

    public void Toggle(bool enable)
    {
        if (m_Shadow)
            m_Shadow.Enabled = enable;
    }
}

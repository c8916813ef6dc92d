using Engine;

namespace Brelvik.Cheats;

/// <summary>An entry whose button runs a cheat without arguments.</summary>
public class CheatMenuButton : CheatMenuBase
{
    public Button m_Button;

    public override void Initialize(CheatMenuCanvas cheatMenu, int index, string name)
    {
        base.Initialize(cheatMenu, index, name);
        m_Button = GetComponentInChildren<Button>(true);
        m_Button.OnClick.AddListener(OnClickedButton);
    }

    public virtual void OnClickedButton() => InvokeCheat();
}

using Engine;

namespace Brelvik.Cheats;

/// <summary>One entry of the cheat menu: a labelled control that asks the menu to run its cheat.</summary>
public class CheatMenuBase : Behaviour
{
    public RichTextLabel m_CheatName;
    public CheatMenuCanvas m_CheatMenu;
    public int m_Index;

    public virtual void Initialize(CheatMenuCanvas cheatMenu, int index, string name)
    {
        m_CheatMenu = cheatMenu;
        m_Index = index;
        m_CheatName.Text = name;
    }

    protected void InvokeCheat(params object[] arguments) => m_CheatMenu.OnTriggerCheat(m_Index, arguments);
}

using Brelvik.Templates.Core;
using Brelvik.Templates.Runner;
using Engine;

namespace tamsori.KLX;

/// <summary>The main scene's screen switchboard: shows and hides the screens of each state.</summary>
public class InterfaceManager : BaseInterfaceManager_Runner
{
    public BaseCanvas m_CNV_SELECT_UNIT;
    public BaseCanvas m_CNV_MERGE_TUTO;
    public BaseCanvas m_CNV_UNLOCK_UNIT;
    public CanvasGroup m_BottomMenu;
    public BaseCanvas m_CNV_ENDLEVEL_MINIGAME;

    public static new InterfaceManager Instance => (InterfaceManager)CoreInterfaceManager.Instance;

    public override void Load(State state)
    {
    }
}

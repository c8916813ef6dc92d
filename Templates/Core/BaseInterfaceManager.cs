using Brelvik.Controls;

namespace Brelvik.Templates.Core;

/// <summary>
/// Holds the canvas slots of the template's states and hands every state change to <see cref="Load"/>,
/// where the game's manager shows and hides the canvases of the new state.
/// </summary>
public abstract class BaseInterfaceManager : CoreInterfaceManager
{
    public BaseCanvas m_CNV_MENU;
    public BaseCanvas m_CNV_INGAME;
    public BaseCanvas m_CNV_SETTINGS;
    public BaseCanvas m_CNV_COINS;
    public BaseCanvas m_CNV_SHOP;

    [NonSerialized] private Subscription m_StateListener;

    public BaseCanvas CNV_SHOP => m_CNV_SHOP;

    protected override void OnCreate()
    {
        ControlManager.Instance.SetMainUIObject(GameObject);
        m_StateListener = BaseGameManager.ListenToStateChanges(Load);
        var canvases = new List<BaseCanvas>();
        GetComponentsInChildren(true, canvases);
        foreach (BaseCanvas canvas in canvases)
            canvas.Initialize();
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    /// <summary>Shows the canvases of <paramref name="state"/> and hides the others.</summary>
    public abstract void Load(State state);
}

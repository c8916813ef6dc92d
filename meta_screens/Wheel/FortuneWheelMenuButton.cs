using Brelvik.Templates.Core;
using Engine;

namespace Brelvik.Wheel;

/// <summary>The menu's wheel button, visible only in the menu state.</summary>
public class FortuneWheelMenuButton : Behaviour
{
    public GameObject m_Button;
    [NonSerialized] private Subscription m_StateListener;

    protected override void OnCreate() => m_StateListener = BaseGameManager.ListenToStateChanges(ShowButton);

    protected override void OnDestroy() => m_StateListener.Dispose();

    public void ShowButton(State state) => m_Button.SetActive(state == State.MENU);
}

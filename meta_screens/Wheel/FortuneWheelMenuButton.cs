using Brelvik.Templates.Core;
using Engine;

namespace Brelvik.Wheel;

/// <summary>The menu's wheel button, visible only in the menu state.</summary>
public class FortuneWheelMenuButton : Behaviour
{
    public GameObject m_Button;

    protected override void OnCreate()
    {
        var game = BaseGameManager.Instance;
        if (game != null)
            game.OnStateChanged += ShowButton;
    }

    protected override void OnDestroy()
    {
        var game = BaseGameManager.Instance;
        if (game != null)
            game.OnStateChanged -= ShowButton;
    }

    public void ShowButton(State state) => m_Button.SetActive(state == State.MENU);
}

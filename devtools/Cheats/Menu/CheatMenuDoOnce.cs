using Engine;

namespace Brelvik.Cheats;

/// <summary>A button entry that runs its cheat once, then reads "Done" and takes no more taps.</summary>
public class CheatMenuDoOnce : CheatMenuButton
{
    public const string BUTTON_CLICKED_NAME = "Done";

    public override void OnClickedButton()
    {
        base.OnClickedButton();
        m_Button.Interactable = false;
        m_Button.GetComponentInChildren<RichTextLabel>(true).Text = BUTTON_CLICKED_NAME;
    }
}

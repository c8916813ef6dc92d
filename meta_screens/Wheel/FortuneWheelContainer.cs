using Engine;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Brelvik.Wheel;

/// <summary>
/// The wheel's surroundings: one spin button at a time (free, rewarded or none left), and the title and close
/// button hidden while a spin is under way.
/// </summary>
public class FortuneWheelContainer : Behaviour
{
    public Tweener m_StartTweener;
    public Tweener m_StopTweener;
    public GameObject m_FreeButton;
    public GameObject m_RewardedButton;
    public GameObject m_NoSpinButton;
    public GameObject m_Title;
    public GameObject m_CloseButton;
    public FortuneWheel m_FortuneWheel;
    public TicketManager m_TicketManager;

    protected override void OnCreate()
    {
        m_FortuneWheel.OnWheelStopped += DisableWheel;
        EnableCorrectSpinButton();
    }

    protected override void OnDestroy()
    {
        if (m_FortuneWheel != null)
            m_FortuneWheel.OnWheelStopped -= DisableWheel;
    }

    public void EnableCorrectSpinButton()
    {
        DisableButtons();
        if (m_TicketManager.FreeSpins > 0)
            m_FreeButton.SetActive(true);
        else if (m_TicketManager.RewardedSpins > 0)
            m_RewardedButton.SetActive(true);
        else
            m_NoSpinButton.SetActive(true);
    }

    public void DisableButtons()
    {
        m_FreeButton.SetActive(false);
        m_RewardedButton.SetActive(false);
        m_NoSpinButton.SetActive(false);
    }

    /// <summary>Spends a ticket and lets the player spin; bound to the spin buttons.</summary>
    public void ActivateWheel()
    {
        m_StartTweener?.Play();
        DisableButtons();
        SetFrameVisible(false);
        m_FortuneWheel.ActivateWheel();
    }

    private void DisableWheel()
    {
        m_StopTweener?.Play();
        EnableCorrectSpinButton();
        SetFrameVisible(true);
        m_FortuneWheel.DisableWheel();
    }

    private void SetFrameVisible(bool visible)
    {
        m_Title?.SetActive(visible);
        m_CloseButton?.SetActive(visible);
    }
}

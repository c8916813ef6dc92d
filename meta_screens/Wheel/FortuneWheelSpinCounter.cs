using System.Globalization;
using Engine;

namespace Brelvik.Wheel;

/// <summary>Shows the number of spins left, free and rewarded together.</summary>
public class FortuneWheelSpinCounter : Behaviour
{
    public TicketManager m_TicketManager;
    public RichTextLabel m_Text;

    protected override void OnCreate() => m_TicketManager.OnSpinNumberUpdated += UpdateText;

    protected override void OnDestroy()
    {
        if (m_TicketManager != null)
            m_TicketManager.OnSpinNumberUpdated -= UpdateText;
    }

    protected override void OnStart() => UpdateText();

    public void UpdateText() =>
        m_Text.Text = (m_TicketManager.FreeSpins + m_TicketManager.RewardedSpins).ToString(CultureInfo.InvariantCulture);
}

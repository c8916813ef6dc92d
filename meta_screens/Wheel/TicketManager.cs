using Engine;

namespace Brelvik.Wheel;

/// <summary>The spin tickets: free ones first, then rewarded ones, one spent per activation of the wheel.</summary>
public class TicketManager : Behaviour
{
    public event Action OnSpinNumberUpdated;

    public FortuneWheel m_Wheel;
    public int m_FreeSpins = 4;
    public int m_RewardedSpins = 4;

    public int FreeSpins => m_FreeSpins;
    public int RewardedSpins => m_RewardedSpins;

    protected override void OnCreate() => m_Wheel.OnWheelActivated += UseTicket;

    protected override void OnDestroy()
    {
        if (m_Wheel != null)
            m_Wheel.OnWheelActivated -= UseTicket;
    }

    public void UseTicket()
    {
        if (m_FreeSpins > 0)
            SetFreeSpinsCount(m_FreeSpins - 1);
        else if (m_RewardedSpins > 0)
            SetRewardedSpinsCount(m_RewardedSpins - 1);
    }

    public void SetFreeSpinsCount(int spinCount)
    {
        m_FreeSpins = System.Math.Max(0, spinCount);
        OnSpinNumberUpdated?.Invoke();
    }

    public void SetRewardedSpinsCount(int spinCount)
    {
        m_RewardedSpins = System.Math.Max(0, spinCount);
        OnSpinNumberUpdated?.Invoke();
    }
}

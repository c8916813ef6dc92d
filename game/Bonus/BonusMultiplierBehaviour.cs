using Engine;

namespace tamsori.KLX;

/// <summary>The multiplier pickup in a level: taken once by the crowd, it marks the run for the win-screen bonus.</summary>
public class BonusMultiplierBehaviour : Behaviour
{
    public bool m_Collected;

    public void Collect()
    {
    }
}

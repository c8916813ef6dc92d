using Engine;

namespace Brelvik.Wheel;

/// <summary>Rays shown while the wheel free-wheels.</summary>
public class FortuneWheelGodRays : Behaviour
{
    public FortuneWheel m_FortuneWheel;
    [NonSerialized] public Image m_Rays;

    protected override void OnCreate()
    {
        m_FortuneWheel.OnWheelFreeWheeling += ShowRays;
        m_FortuneWheel.OnWheelStopped += HideRays;
        m_Rays = GetComponent<Image>();
    }

    protected override void OnDestroy()
    {
        if (m_FortuneWheel == null)
            return;
        m_FortuneWheel.OnWheelFreeWheeling -= ShowRays;
        m_FortuneWheel.OnWheelStopped -= HideRays;
    }

    public void ShowRays() => m_Rays.Enabled = true;

    public void HideRays() => m_Rays.Enabled = false;
}

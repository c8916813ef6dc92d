using Engine;

namespace Brelvik.Widgets.Demo;

/// <summary>Shakes the shaker with the demo's parameters.</summary>
public class DEMO_Shaker : Behaviour
{
    public Shaker m_Shaker;
    public ShakeParameters m_ShakeParameters;

    public void Shake() => m_Shaker.Shake(m_ShakeParameters);
}

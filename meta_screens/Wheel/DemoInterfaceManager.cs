using Brelvik.Templates.Core;

namespace Brelvik.Wheel;

/// <summary>The wheel demo's interface: the wheel screen, whatever the state.</summary>
public class DemoInterfaceManager : BaseInterfaceManager
{
    public CanvasFortuneWheel m_CanvasFortuneWheel;

    public override void Load(State state) => m_CanvasFortuneWheel.Show();
}

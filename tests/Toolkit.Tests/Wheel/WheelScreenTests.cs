using Brelvik.Templates.Core;
using Brelvik.Wheel;
using Engine;
using Toolkit.Tests.MetaScreens;

namespace Toolkit.Tests.Wheel;

public sealed class WheelScreenTests : IDisposable
{
    private readonly MetaScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    [Theory]
    [InlineData(State.MENU)]
    [InlineData(State.WIN)]
    [InlineData(State.SHOP)]
    public void TheDemoInterfaceShowsTheWheelScreenWhateverTheState(State state)
    {
        var ui = new GameObject("Interface", typeof(RectTransform));
        ui.SetActive(false);
        var screen = MetaScene.Ui("WheelScreen", ui.Transform, typeof(Canvas)).AddComponent<CanvasFortuneWheel>();
        ui.AddComponent<DemoInterfaceManager>().m_CanvasFortuneWheel = screen;
        ui.SetActive(true);
        Assert.False(screen.GetComponent<Canvas>().Enabled);

        m_Scene.Game.Change(state);
        m_Scene.World.Step(2);

        Assert.True(screen.GetComponent<Canvas>().Enabled);
    }
}

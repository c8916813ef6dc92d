using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.Feedback;

public class WidgetManagerTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void TheManagerPassesFlashesAndShakesToTheWidgetsSetOnIt()
    {
        var flash = new GameObject("flash", typeof(RectTransform), typeof(Canvas), typeof(Image), typeof(FlashEffect)).GetComponent<FlashEffect>();
        var shaker = new GameObject("shaken", typeof(Shaker)).GetComponent<Shaker>();
        var manager = new GameObject("widgets", typeof(WidgetManager)).GetComponent<WidgetManager>();
        manager.SetFlash(flash);
        manager.SetShaker(shaker);
        m_World.Step();

        manager.Flash(color: Color.Green, delay: 0f);
        manager.Shake(strength: 10f);
        m_World.Step();

        Assert.True(flash.GetComponent<Canvas>().Enabled);
        Assert.Equal(Color.Green.G, flash.GetComponent<Image>().Color.G);
        Assert.NotEqual(System.Numerics.Vector3.Zero, shaker.Transform.LocalPosition);
    }

    [Fact]
    public void WithoutWidgetsTheManagerWarnsAndDoesNothing()
    {
        using var log = new TestLog();
        var manager = new GameObject("widgets", typeof(WidgetManager)).GetComponent<WidgetManager>();

        manager.Flash();
        manager.Shake();

        Assert.True(log.Contains(LogSeverity.Warning, "[WidgetManager] No flash effect set"));
        Assert.True(log.Contains(LogSeverity.Warning, "[WidgetManager] No shaker set"));
    }
}

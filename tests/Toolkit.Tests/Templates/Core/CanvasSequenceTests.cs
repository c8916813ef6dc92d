using Brelvik.Templates.Core;
using Engine;

namespace Toolkit.Tests.GameTemplates.Core;

public class CanvasSequenceTests : IDisposable
{
    private readonly ScreenFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    private Canvas CanvasOf(BaseCanvas screen) => screen.GetComponent<Canvas>();

    [Fact]
    public void ScreensStartHiddenEvenWhenInactiveInTheScene()
    {
        var menu = m_Fixture.AddScreen("MENU");
        var ingame = m_Fixture.AddScreen("INGAME", active: false);
        m_Fixture.Start();

        Assert.True(ingame.GameObject.ActiveSelf);
        Assert.False(CanvasOf(ingame).Enabled);
        Assert.False(CanvasOf(menu).Enabled);
        Assert.True(menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void EachStateShowsItsScreenAndHidesTheOthersThroughTheirRoutines()
    {
        var menu = m_Fixture.AddScreen("MENU");
        var ingame = m_Fixture.AddScreen("INGAME");
        m_Fixture.Start();

        m_Fixture.Game.InMenu();
        m_Fixture.World.Step(5);
        m_Fixture.Game.InGame();
        Assert.True(menu.Shown);
        m_Fixture.World.Step(2);
        Assert.True(menu.Shown);
        m_Fixture.World.Step(3);

        Assert.False(menu.Shown);
        Assert.True(ingame.Shown);
        Assert.Equal(new[]
        {
            "MENU:show-start:True", "MENU:show-end",
            "MENU:hide-start:True", "INGAME:show-start:True", "MENU:hide-end:True", "INGAME:show-end",
        }, m_Fixture.Trace);
    }

    [Fact]
    public void RequestsOutsideTheirStateOrDuringASequenceAreDropped()
    {
        var menu = m_Fixture.AddScreen("MENU");
        m_Fixture.Start();

        menu.Hide();
        menu.Show();
        m_Fixture.World.Step();
        menu.Hide();
        menu.Show();
        m_Fixture.World.Step(5);
        menu.Show();
        m_Fixture.World.Step(5);

        Assert.True(menu.Shown);
        Assert.Equal(new[] { "MENU:show-start:True", "MENU:show-end" }, m_Fixture.Trace);
    }

    [Fact]
    public void MessagesGoOutOnlyWhenAskedRightAfterEnablingAndAfterHiding()
    {
        var quiet = m_Fixture.AddScreen("QUIET", probe: true);
        var loud = m_Fixture.AddScreen("LOUD", probe: true);
        loud.m_BroadcastMessages = true;
        m_Fixture.Start();

        quiet.Show();
        loud.Show();
        m_Fixture.World.Step(5);
        quiet.Hide();
        loud.Hide();
        m_Fixture.World.Step(5);

        Assert.Equal(new[]
        {
            "QUIET:show-start:True", "LOUD:OnShow:True", "LOUD:show-start:True", "QUIET:show-end", "LOUD:show-end",
            "QUIET:hide-start:True", "LOUD:hide-start:True", "QUIET:hide-end:True", "LOUD:hide-end:True", "LOUD:OnHide:False",
        }, m_Fixture.Trace);
    }

    [Fact]
    public void DestroyingTheInterfaceManagerCutsTheSequencesInFlight()
    {
        var menu = m_Fixture.AddScreen("MENU");
        m_Fixture.Start();
        var spare = m_Fixture.World.Object("Spare", typeof(RectTransform), typeof(Canvas), typeof(ScreenFixture.Screen))
            .GetComponent<ScreenFixture.Screen>();

        menu.Show();
        spare.Show();
        m_Fixture.World.Step();
        EngineObject.Destroy(m_Fixture.Manager);
        m_Fixture.World.Step(5);

        Assert.True(spare.Shown);
        Assert.DoesNotContain("Spare:show-end", m_Fixture.Trace);
    }
}

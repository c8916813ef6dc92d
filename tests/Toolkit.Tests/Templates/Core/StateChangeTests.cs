using Brelvik.Templates.Core;
using Engine.Testing;

namespace Toolkit.Tests.GameTemplates.Core;

public class StateChangeTests : IDisposable
{
    private sealed class GameManager : BaseGameManager
    {
        public void Change(State state) => ChangeState(state);
    }

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly GameManager m_Manager;
    private readonly List<(State Argument, State Current, State Previous)> m_Heard = new();

    public StateChangeTests()
    {
        m_Manager = m_World.Object("Game", typeof(GameManager)).GetComponent<GameManager>();
        m_Manager.OnStateChanged += state => m_Heard.Add((state, m_Manager.CurrentState, m_Manager.PreviousState));
    }

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void StartsInMenuWithoutAnnouncingAndIsTheSceneInstance()
    {
        m_World.Step();
        Assert.Same(m_Manager, BaseGameManager.Instance);
        Assert.Equal(State.MENU, m_Manager.CurrentState);
        Assert.Equal(State.MENU, m_Manager.PreviousState);
        Assert.False(m_Manager.CanPlay);
        Assert.Empty(m_Heard);
    }

    [Fact]
    public void EachOperationAnnouncesItsStateAndKeepsThePreviousOne()
    {
        m_Manager.InGame();
        m_Manager.InSettings();
        m_Manager.InShop();
        m_Manager.InMenu();
        m_Manager.InMenu();

        Assert.Equal(new[]
        {
            (State.INGAME, State.INGAME, State.MENU),
            (State.SETTINGS, State.SETTINGS, State.INGAME),
            (State.SHOP, State.SHOP, State.SETTINGS),
            (State.MENU, State.MENU, State.SHOP),
            (State.MENU, State.MENU, State.MENU),
        }, m_Heard);
    }

    [Fact]
    public void CanPlayKeepsItsValueThroughStateChanges()
    {
        m_Manager.CanPlay = true;
        m_Manager.InSettings();
        m_Manager.InShop();
        m_Manager.InMenu();
        Assert.True(m_Manager.CanPlay);
    }

    [Fact]
    public void AListenerChangingTheStateLeavesTheOthersWithTheFirstArgument()
    {
        var manager = m_World.Object("Other", typeof(GameManager)).GetComponent<GameManager>();
        var heard = new List<string>();
        manager.OnStateChanged += state =>
        {
            heard.Add($"a:{state}");
            if (state == State.WIN)
                manager.Change(State.MENU);
        };
        manager.OnStateChanged += state => heard.Add($"b:{state}/{manager.CurrentState}/{manager.PreviousState}");

        manager.Change(State.WIN);

        Assert.Equal(new[] { "a:WIN", "a:MENU", "b:MENU/MENU/WIN", "b:WIN/MENU/WIN" }, heard);
    }

    [Fact]
    public void SubscriptionsMadeOrRemovedDuringTheEventApplyFromTheNextChange()
    {
        var heard = new List<string>();
        Action<State> late = state => heard.Add($"late:{state}");
        Action<State> removed = state => heard.Add($"removed:{state}");
        m_Manager.OnStateChanged += state =>
        {
            if (state != State.INGAME)
                return;
            m_Manager.OnStateChanged += late;
            m_Manager.OnStateChanged -= removed;
        };
        m_Manager.OnStateChanged += removed;

        m_Manager.InGame();
        m_Manager.InMenu();

        Assert.Equal(new[] { "removed:INGAME", "late:MENU" }, heard);
    }
}

using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.GameTemplates.Core;

/// <summary>A listener's hold on the state event: undone once, from the manager it was added to, while that one exists.</summary>
public class StateSubscriptionTests : IDisposable
{
    private sealed class GameManager : BaseGameManager
    {
        public void Change(State state) => ChangeState(state);
    }

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly List<State> m_Heard = new();

    public void Dispose() => m_World.Dispose();

    private GameManager NewManager() => m_World.Object("Game", typeof(GameManager)).GetComponent<GameManager>();

    [Fact]
    public void ADisposedSubscriptionHearsNothingMoreAndDisposingItAgainLeavesALaterOneAlone()
    {
        var manager = NewManager();
        var first = BaseGameManager.ListenToStateChanges(m_Heard.Add);
        manager.Change(State.INGAME);

        first.Dispose();
        manager.Change(State.WIN);
        var second = BaseGameManager.ListenToStateChanges(m_Heard.Add);
        first.Dispose();
        manager.Change(State.MENU);
        second.Dispose();
        manager.Change(State.SETTINGS);

        Assert.Equal([State.INGAME, State.MENU], m_Heard);
    }

    [Fact]
    public void WithoutAManagerNothingIsAddedAndOnceItIsGoneTheUndoLeavesItsReplacementAlone()
    {
        var none = BaseGameManager.ListenToStateChanges(m_Heard.Add);
        none.Dispose();
        default(Subscription).Dispose();

        var gone = NewManager();
        var onGone = BaseGameManager.ListenToStateChanges(m_Heard.Add);
        EngineObject.DestroyImmediate(gone.GameObject);
        var replacement = NewManager();
        var onReplacement = BaseGameManager.ListenToStateChanges(m_Heard.Add);
        onGone.Dispose();
        replacement.Change(State.WIN);

        Assert.Equal([State.WIN], m_Heard);
        onReplacement.Dispose();
    }
}

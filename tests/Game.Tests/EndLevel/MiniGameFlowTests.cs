using Brelvik.Templates.Core;
using Content;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.EndLevel;

/// <summary>The bonus level of the main scene played to its end: run, mini-game screen, shot, fireball, throw, win.</summary>
public sealed class MiniGameFlowTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public MiniGameFlowTests()
    {
        Save.Store(new Data { Level = 4 }, Save.KEYNAME);
        GameContent.Register();
        SceneManager.LoadScene(2);
        m_World.Step(2);
    }

    public void Dispose() => m_World.Dispose();

    private void StepUntil(Func<bool> condition, float seconds, string what) =>
        Assert.True(m_World.StepUntil(condition, seconds), "not reached within " + seconds + " s: " + what);

    [Fact]
    public void TheBonusLevelEndsInTheMiniGameAndItsThrowWins()
    {
        var game = GameManager.Instance;
        var screen = (CanvasEndLevelMiniGame)InterfaceManager.Instance.m_CNV_ENDLEVEL_MINIGAME;
        var coins = DataManager.Instance.Data.Coins;
        game.InGame();

        StepUntil(() => game.CurrentState == State.END_LEVEL_MINIGAME, 30f, "the mini-game");
        var runnerStop = PlayerBehaviour.Instance.Transform.Position.Z;
        m_World.StepSeconds(2f);
        Assert.Equal(0f, screen.m_ShootButtonTransform.LocalScale.X, 3);
        m_World.StepSeconds(1.2f);
        Assert.Equal(1f, screen.m_ShootButtonTransform.LocalScale.X, 3);
        Assert.Equal(runnerStop, PlayerBehaviour.Instance.Transform.Position.Z);

        screen.OnShootButtonClicked();
        screen.OnShootButtonClicked();
        StepUntil(() => game.CurrentState == State.WIN, 15f, "the win after the throw");

        var record = DataManager.Instance.Data;
        Assert.True(record.BestDistanceScore > 0f);
        Assert.True(record.Coins > coins);
        Assert.Equal(5, record.Level);
        Assert.Equal(1f, Time.TimeScale);
        m_World.StepSeconds(3f);
        Assert.False(Brelvik.Controls.ControlManager.Instance.Locked);
    }
}

using Content;
using Engine;
using Engine.Testing;
using tamsori.KLX;
using Xunit.Abstractions;

namespace Game.Tests.Levels;

public class ScratchTests
{
    private readonly ITestOutputHelper m_Out;
    public ScratchTests(ITestOutputHelper output) => m_Out = output;

    [Theory]
    [InlineData(5, 60)]
    public void Explore(int level, int halfSeconds)
    {
        using var log = new TestLog();
        using var w = TestWorld.Create();
        var input = new HeadlessInputSource();
        input.SetScreen(ScreenMetrics.Full(540, 960, 0f));
        Engine.Input.Source = input;
        GameContent.Register();
        SceneManager.LoadScene(2);
        w.Step(2);
        LevelManager.SetCurrentLevel(level);
        w.Step(3);
        GameManager.Instance.InGame();
        GameManager.Instance.OnStateChanged += s => m_Out.WriteLine($"  -> {s} at {Time.TimeSinceStart:0.00}");
        for (var s = 0; s < halfSeconds; s++)
        {
            w.StepSeconds(0.5f);
            if (s == 27) World.Current.FindFirst<CanvasEndLevelMiniGame>()?.OnShootButtonClicked();
            if (s > 25 && EndLevelMiniGameManager.Instance != null) m_Out.WriteLine($"   fireball={EndLevelMiniGameManager.Instance.m_Fireball?.Transform.Position} bully={EndLevelMiniGameManager.Instance.m_BullyCharacter.Transform.Position} force={EndLevelMiniGameManager.Instance.m_FireballForce} plat={EndLevelMiniGameManager.Instance.m_BullyCharacter.m_PlatformToReach} stars={World.Current.FindFirst<StarArrowMultiplier>()?.m_InitialStarRankCount}");
            var gm = GameManager.Instance;
            var p = PlayerBehaviour.Instance;
            m_Out.WriteLine($"{Time.TimeSinceStart:0.0}s ts={Time.TimeScale:0.00} state={gm?.CurrentState} runner={p?.Transform.Position} units={UnitManager.Instance?.CurrentUnit.Count} followers={CrowdManager.Instance?.LiveFollowerCount()} level={LevelManager.Instance?.m_CurrentLevel?.Name} blocks={LevelInfo.Instance?.GetLivingBlockCount()} coins={DataManager.Instance?.Data.Coins}");
        }
        foreach (var e in log.Entries)
            if (e.Severity != LogSeverity.Info) m_Out.WriteLine(e.ToString());
    }
}

using Brelvik.Templates.Core;
using Content;
using Engine;
using Engine.Testing;
using tamsori.KLX;
using tamsori.KLX.Tools;

namespace Game.Tests.DevTools;

/// <summary>The benchmarks' player: the game played by itself from a returning player's device, as the benchmarks run it.</summary>
public sealed class ScriptedPlayTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly List<long> m_Allocated = new(4000);

    public ScriptedPlayTests()
    {
        GameContent.Register();
        ScriptedPlay.PrepareDevice();
        SceneManager.LoadScene(GameContent.StartupScene);
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>Steps until the player is done, keeping what each frame allocated.</summary>
    private ScriptedPlay Play(int levels)
    {
        var play = ScriptedPlay.Create(levels);
        for (var frame = 0; frame < 60 * 120 && !play.IsFinished; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            m_World.Step();
            m_Allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return play;
    }

    [Fact]
    public void ItPlaysLevelsInARowAndARunPastTheFirstAllocatesNothingInMostFrames()
    {
        var play = Play(2);

        Assert.True(play.IsFinished, "the levels were not over within two minutes");
        Assert.Equal(2, play.Played.Count);
        Assert.Equal([ScriptedPlay.FIRST_LEVEL, ScriptedPlay.FIRST_LEVEL + 1], play.Played.Select(l => l.Level));
        Assert.All(play.Played, l => Assert.True(l.Won && l.RunFrame < l.EndFrame && l.EndFrame < l.MenuFrame));
        Assert.True(play.FirstMenuFrame < play.Played[0].RunFrame);
        Assert.Equal(State.MENU, GameManager.Instance.CurrentState);
        Assert.Equal(ScriptedPlay.FIRST_LEVEL + 2, DataManager.Instance.Data.Level);

        // The second run, past its first second: hits, coins and sounds come and go, and most frames allocate nothing.
        var level = play.Played[1];
        var run = m_Allocated.Skip(level.RunFrame + 60).Take(level.EndFrame - level.RunFrame - 60).Order().ToList();
        Assert.True(run.Count > 300, run.Count + " frames of run measured");
        Assert.Equal(0, run[run.Count / 2]);
        Assert.True(run.Average() < 256, $"{run.Average():0} bytes per frame on average");
    }
}

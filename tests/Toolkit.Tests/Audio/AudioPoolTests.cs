using Brelvik.Audio;
using Engine;

namespace Toolkit.Tests.Audio;

public class AudioPoolTests : AudioFixture
{
    private const string NOT_ENOUGH_SOURCES = "[AudioManager] Not enough sources available! Consider increasing the number of initial sources with: \"m_InitialSourceCount\"";

    [Fact]
    public void FivePlaysAtOnceGrowThePoolOfFourByOneWithOneWarning()
    {
        var sources = Enumerable.Range(0, 5).Select(_ => AudioManager.Play(TestSounds.Click)).ToList();

        Assert.Equal(5, sources.Distinct().Count());
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.Single(m_Log.Messages(LogSeverity.Warning), NOT_ENOUGH_SOURCES);
        Assert.Equal(5, SourceCount(m_Manager.GameObject));
    }

    [Fact]
    public void AFinishedOneShotGivesItsSourceBackAndThePoolNeverShrinks()
    {
        var sources = Enumerable.Range(0, 5).Select(_ => AudioManager.Play(TestSounds.Click)).ToList();
        StepSeconds(0.2f);

        Assert.False(AudioManager.IsPlaying(TestSounds.Click));
        var again = Enumerable.Range(0, 5).Select(_ => AudioManager.Play(TestSounds.Click)).ToList();
        Assert.Equal(sources.ToHashSet(), again.ToHashSet());
        Assert.Equal(5, SourceCount(m_Manager.GameObject));
        Assert.Single(m_Log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void MaxSoundCountRefusesAThirdInstanceUntilOneIsStoppedOrEnds()
    {
        var first = AudioManager.Play(TestSounds.Coin);
        Assert.NotNull(AudioManager.Play(TestSounds.Coin));
        Assert.Null(AudioManager.Play(TestSounds.Coin));

        AudioManager.Stop(TestSounds.Coin, first, 0f);
        Assert.NotNull(AudioManager.Play(TestSounds.Coin));
        Assert.Null(AudioManager.Play(TestSounds.Coin));

        StepSeconds(0.6f);
        Assert.NotNull(AudioManager.Play(TestSounds.Coin));
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void AOneShotPlayedAgainAndAgainAllocatesNothing()
    {
        long PerPlay()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                AudioManager.Play(TestSounds.Click);
                StepSeconds(0.2f);
            }
            return (GC.GetAllocatedBytesForCurrentThread() - before) / 20;
        }
        PerPlay();

        // The play's body, its routine record and the engine's voice are all reused.
        var perPlay = System.Math.Min(PerPlay(), PerPlay());
        Assert.True(perPlay == 0, $"{perPlay} bytes per play");
        Assert.Empty(m_Log.Entries);
    }
}

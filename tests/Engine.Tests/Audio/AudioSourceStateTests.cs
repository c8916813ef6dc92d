using Engine.Testing;

namespace Engine.Tests.Audio;

public class AudioSourceStateTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly AudioSource m_Source;

    public AudioSourceStateTests()
    {
        m_Source = new GameObject("speaker").AddComponent<AudioSource>();
    }

    public void Dispose() => m_World.Dispose();

    private static AudioClip Clip(float seconds) => AudioClip.Create("clip", (int)(seconds * 1000), 1, 1000);

    [Fact]
    public void ClipPlaysForItsLengthThenStops()
    {
        m_Source.Clip = Clip(0.5f);
        m_Source.Play();
        Assert.True(m_Source.IsPlaying);
        m_World.StepSeconds(0.4f);
        Assert.True(m_Source.IsPlaying);
        m_World.StepSeconds(0.2f);
        Assert.False(m_Source.IsPlaying);
    }

    [Fact]
    public void PausedSourceStillCountsAsPlayingAndResumesWhereItWas()
    {
        m_Source.Clip = Clip(0.5f);
        m_Source.Play();
        m_World.StepSeconds(0.3f);
        m_Source.Pause();
        var pausedAt = m_Source.Time;
        m_World.StepSeconds(2f);
        Assert.True(m_Source.IsPlaying);
        Assert.True(m_Source.IsPaused);
        Assert.Equal(pausedAt, m_Source.Time);

        m_Source.UnPause();
        m_World.StepSeconds(0.1f);
        Assert.True(m_Source.IsPlaying);
        m_World.StepSeconds(0.2f);
        Assert.False(m_Source.IsPlaying);
    }

    [Fact]
    public void LoopingClipWrapsAroundUntilStopped()
    {
        m_Source.Clip = Clip(0.5f);
        m_Source.Loop = true;
        m_Source.Play();
        m_World.StepSeconds(1.2f);
        Assert.True(m_Source.IsPlaying);
        Assert.InRange(m_Source.Time, 0.15f, 0.25f);
        m_Source.Stop();
        Assert.False(m_Source.IsPlaying);
    }

    [Fact]
    public void OneShotsPlayOverTheClipNeverLoopAndEndWithStop()
    {
        m_Source.Loop = true;
        m_Source.PlayOneShot(Clip(0.2f), 0.5f);
        Assert.True(m_Source.IsPlaying);
        m_World.StepSeconds(0.3f);
        Assert.False(m_Source.IsPlaying);

        m_Source.Clip = Clip(1f);
        m_Source.Play();
        m_Source.PlayOneShot(Clip(1f));
        Assert.Equal(2, m_World.World.GetSystem<AudioSystem>().Voices.Count);
        m_Source.Stop();
        Assert.Empty(m_World.World.GetSystem<AudioSystem>().Voices);
    }

    [Fact]
    public void PitchSpeedsPlaybackAndDisablingStops()
    {
        m_Source.Clip = Clip(1f);
        m_Source.Pitch = 2f;
        m_Source.Play();
        m_World.StepSeconds(0.6f);
        Assert.False(m_Source.IsPlaying);

        m_Source.Pitch = 1f;
        m_Source.Play();
        m_Source.Enabled = false;
        Assert.False(m_Source.IsPlaying);
    }

    [Fact]
    public void PlayingWithoutAClipLogsAndDoesNothing()
    {
        using var log = new TestLog();
        m_Source.Play();
        Assert.False(m_Source.IsPlaying);
        Assert.True(log.Contains(LogSeverity.Warning, "[Sound] Null AudioClip reference in speaker"));
    }
}

using Brelvik.Audio;
using Engine;

namespace Toolkit.Tests.Audio;

public class AudioPlayTests : AudioFixture
{
    [Fact]
    public void TheEventsEnumerationIsFoundInTheDemoModuleAndMapsIntegersToEvents()
    {
        Assert.Equal(typeof(TestSounds), AudioManager.FindAudioEnumType());
        Assert.Equal(TestSounds.Coin, AudioManager.IntToMainEnum(3));
    }

    [Fact]
    public void NonePlaysNothingAndLogsNothing()
    {
        Assert.Null(AudioManager.Play(TestSounds.None));
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void AnUnknownEventLogsItsNameAndPlaysNothing()
    {
        Assert.Null(AudioManager.Play(TestSounds.Missing));
        Assert.Equal(new[] { "[AudioEvents] Trying to get an unknown audio event with name Missing" }, m_Log.Messages(LogSeverity.Error));
        Assert.False(AudioManager.IsPlaying(TestSounds.Missing));
    }

    [Fact]
    public void APlaySetsTheRecordsVolumeOrTheCustomOne()
    {
        Assert.Equal(0.6f, AudioManager.Play(TestSounds.Click).Volume);
        Assert.Equal(0.2f, AudioManager.Play(TestSounds.Click, customVolume: 0.2f).Volume);
    }

    [Fact]
    public void ADelayedPlayStartsAfterItsDelay()
    {
        var source = AudioManager.Play(TestSounds.Click, delay: 0.5f);

        Assert.True(AudioManager.IsPlaying(TestSounds.Click));
        StepSeconds(0.45f);
        Assert.False(source.IsPlaying);
        StepSeconds(0.1f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AFadeInRaisesTheVolumeToTheTargetOverItsTime()
    {
        var source = AudioManager.Play(TestSounds.Music, loop: true, timeToFadeIn: 1f);

        Assert.Equal(0f, source.Volume);
        StepSeconds(0.5f);
        Assert.InRange(source.Volume, 0.2f, 0.25f);
        StepSeconds(0.55f);
        Assert.Equal(0.45f, source.Volume);
    }

    [Fact]
    public void EachPlayDrawsOneOfTheCandidateClips()
    {
        RandomSource.Seed(7);

        var names = Enumerable.Range(0, 40).Select(_ => AudioManager.Play(TestSounds.Whoosh).Clip.Name).ToHashSet();

        Assert.Equal(new HashSet<string> { "whoosh-a", "whoosh-b" }, names);
    }

    [Fact]
    public void TheDeprecatedSingleClipStillPlaysWithAWarning()
    {
        var clip = Clip("legacy", 0.1f);
        AddEvent(TestSounds.Click, new AudioData(clip));

        Assert.Same(clip, AudioManager.Play(TestSounds.Click).Clip);
        Assert.Contains("[AudioManager] Use of the Clip field is deprecated. Consider using the Clips array instead", m_Log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void AnEventWithoutClipsPlaysNothingAndAMissingClipIsReportedByItsIndex()
    {
        AddEvent(TestSounds.Click, new AudioData(new List<AudioClip>(), 1f, null));
        Assert.Null(AudioManager.Play(TestSounds.Click));

        AddEvent(TestSounds.Click, new AudioData(new List<AudioClip> { null }, 1f, null));
        var source = AudioManager.Play(TestSounds.Click);
        Assert.False(source.IsPlaying);
        Assert.Contains("[Sound] Null AudioClip reference in Click clips: Element 0", m_Log.Messages(LogSeverity.Error));
        m_World.Step(2);
        Assert.False(AudioManager.IsPlaying(TestSounds.Click));
    }

    [Fact]
    public void EventsBoundByNamePlayAndStop()
    {
        m_Manager.PlayEvent("Music");
        Assert.True(AudioManager.IsPlaying(TestSounds.Music));

        m_Manager.StopEvent("Music");
        Assert.False(AudioManager.IsPlaying(TestSounds.Music));
    }

    [Fact]
    public void WithoutAManagerNothingPlays()
    {
        EngineObject.DestroyImmediate(m_Manager.GameObject);

        Assert.Null(AudioManager.Play(TestSounds.Click));
        Assert.False(AudioManager.IsAudioEnable());
        Assert.Null(AudioManager.IntToMainEnum(1));
        AudioManager.Stop(TestSounds.Click);
        AudioManager.AudioPause();
    }
}

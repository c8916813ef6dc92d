using Brelvik.Audio;
using Engine;

namespace Toolkit.Tests.Audio;

public class AudioPlayTests : AudioFixture
{
    [Fact]
    public void The_events_enumeration_is_found_in_the_demo_module_and_maps_integers_to_events()
    {
        Assert.Equal(typeof(TestSounds), AudioManager.FindAudioEnumType());
        Assert.Equal(TestSounds.Coin, AudioManager.IntToMainEnum(3));
    }

    [Fact]
    public void None_plays_nothing_and_logs_nothing()
    {
        Assert.Null(AudioManager.Play(TestSounds.None));
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void An_unknown_event_logs_its_name_and_plays_nothing()
    {
        Assert.Null(AudioManager.Play(TestSounds.Missing));
        Assert.Equal(new[] { "[AudioEvents] Trying to get an unknown audio event with name Missing" }, m_Log.Messages(LogSeverity.Error));
        Assert.False(AudioManager.IsPlaying(TestSounds.Missing));
    }

    [Fact]
    public void A_play_sets_the_records_volume_or_the_custom_one()
    {
        Assert.Equal(0.6f, AudioManager.Play(TestSounds.Click).Volume);
        Assert.Equal(0.2f, AudioManager.Play(TestSounds.Click, customVolume: 0.2f).Volume);
    }

    [Fact]
    public void A_delayed_play_starts_after_its_delay()
    {
        var source = AudioManager.Play(TestSounds.Click, delay: 0.5f);

        Assert.True(AudioManager.IsPlaying(TestSounds.Click));
        StepSeconds(0.45f);
        Assert.False(source.IsPlaying);
        StepSeconds(0.1f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_fade_in_raises_the_volume_to_the_target_over_its_time()
    {
        var source = AudioManager.Play(TestSounds.Music, loop: true, timeToFadeIn: 1f);

        Assert.Equal(0f, source.Volume);
        StepSeconds(0.5f);
        Assert.InRange(source.Volume, 0.2f, 0.25f);
        StepSeconds(0.55f);
        Assert.Equal(0.45f, source.Volume);
    }

    [Fact]
    public void Each_play_draws_one_of_the_candidate_clips()
    {
        RandomSource.Seed(7);

        var names = Enumerable.Range(0, 40).Select(_ => AudioManager.Play(TestSounds.Whoosh).Clip.Name).ToHashSet();

        Assert.Equal(new HashSet<string> { "whoosh-a", "whoosh-b" }, names);
    }

    [Fact]
    public void The_deprecated_single_clip_still_plays_with_a_warning()
    {
        var clip = Clip("legacy", 0.1f);
        AddEvent(TestSounds.Click, new AudioData(clip));

        Assert.Same(clip, AudioManager.Play(TestSounds.Click).Clip);
        Assert.Contains("[AudioManager] Use of the Clip field is deprecated. Consider using the Clips array instead", m_Log.Messages(LogSeverity.Warning));
    }

    [Fact]
    public void An_event_without_clips_plays_nothing_and_a_missing_clip_is_reported_by_its_index()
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
    public void Events_bound_by_name_play_and_stop()
    {
        m_Manager.PlayEvent("Music");
        Assert.True(AudioManager.IsPlaying(TestSounds.Music));

        m_Manager.StopEvent("Music");
        Assert.False(AudioManager.IsPlaying(TestSounds.Music));
    }

    [Fact]
    public void Without_a_manager_nothing_plays()
    {
        EngineObject.DestroyImmediate(m_Manager.GameObject);

        Assert.Null(AudioManager.Play(TestSounds.Click));
        Assert.False(AudioManager.IsAudioEnable());
        Assert.Null(AudioManager.IntToMainEnum(1));
        AudioManager.Stop(TestSounds.Click);
        AudioManager.AudioPause();
    }
}

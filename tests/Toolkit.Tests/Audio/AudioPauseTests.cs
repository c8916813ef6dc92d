using Brelvik.Audio;

namespace Toolkit.Tests.Audio;

public class AudioPauseTests : AudioFixture
{
    [Fact]
    public void PausingAnEventPausesEachOfItsInstancesOnly()
    {
        var clicks = new[] { AudioManager.Play(TestSounds.Click), AudioManager.Play(TestSounds.Click) };
        var music = AudioManager.Play(TestSounds.Music, loop: true);

        AudioManager.Pause(TestSounds.Click);
        Assert.All(clicks, s => Assert.True(s.IsPaused));
        Assert.False(music.IsPaused);

        AudioManager.Unpause(TestSounds.Click);
        Assert.All(clicks, s => Assert.False(s.IsPaused));
    }

    [Fact]
    public void PausingASourcePausesThatSourceOnly()
    {
        var first = AudioManager.Play(TestSounds.Click);
        var second = AudioManager.Play(TestSounds.Click);

        AudioManager.Pause(first);
        Assert.True(first.IsPaused);
        Assert.False(second.IsPaused);

        AudioManager.Unpause(first);
        Assert.False(first.IsPaused);
    }

    [Fact]
    public void PausingATypePausesItsEventsAndRefusesNewPlaysOfIt()
    {
        var music = AudioManager.Play(TestSounds.Music, loop: true);
        var click = AudioManager.Play(TestSounds.Click);

        AudioManager.Pause(SoundType.Ambience);

        Assert.True(AudioManager.IsAudioPause(SoundType.Ambience));
        Assert.False(AudioManager.IsAudioPause(SoundType.SoundEffect));
        Assert.True(music.IsPaused);
        Assert.False(click.IsPaused);
        Assert.Null(AudioManager.Play(TestSounds.Music));
        Assert.NotNull(AudioManager.Play(TestSounds.Click));

        AudioManager.Unpause(SoundType.Ambience);
        Assert.False(music.IsPaused);
        Assert.NotNull(AudioManager.Play(TestSounds.Music));
    }

    [Fact]
    public void AGlobalPausePausesEverythingRefusesPlaysAndOverridesTheFinerPauses()
    {
        var music = AudioManager.Play(TestSounds.Music, loop: true);
        var click = AudioManager.Play(TestSounds.Click);

        AudioManager.AudioPause();
        Assert.True(AudioManager.IsAudioPause());
        Assert.True(AudioManager.IsAudioPause(SoundType.SoundEffect));
        Assert.True(AudioManager.IsAudioPause(SoundType.Ambience));
        Assert.True(music.IsPaused);
        Assert.True(click.IsPaused);
        Assert.Null(AudioManager.Play(TestSounds.Click));

        AudioManager.Unpause(TestSounds.Click);
        AudioManager.Unpause(click);
        AudioManager.Unpause(SoundType.SoundEffect);
        Assert.True(click.IsPaused);

        AudioManager.AudioUnpause();
        Assert.False(AudioManager.IsAudioPause(SoundType.SoundEffect));
        Assert.False(music.IsPaused);
        Assert.False(click.IsPaused);
    }

    [Fact]
    public void LosingTheFocusPausesEverythingAndRegainingItResumes()
    {
        var music = AudioManager.Play(TestSounds.Music, loop: true);

        m_World.World.Focus(false);
        Assert.True(AudioManager.IsAudioPause());
        Assert.True(music.IsPaused);

        m_World.World.Focus(true);
        Assert.False(AudioManager.IsAudioPause());
        Assert.False(music.IsPaused);
    }

    [Fact]
    public void APausedOneShotKeepsItsSourceUntilItReallyEnds()
    {
        var coin = AudioManager.Play(TestSounds.Coin);
        AudioManager.Pause(TestSounds.Coin);
        StepSeconds(1f);

        Assert.True(AudioManager.IsPlaying(TestSounds.Coin));
        var others = Enumerable.Range(0, 4).Select(_ => AudioManager.Play(TestSounds.Click)).ToList();
        Assert.DoesNotContain(coin, others);

        AudioManager.Unpause(TestSounds.Coin);
        StepSeconds(0.3f);
        Assert.True(coin.IsPlaying);
        StepSeconds(0.3f);
        Assert.False(AudioManager.IsPlaying(TestSounds.Coin));
    }
}

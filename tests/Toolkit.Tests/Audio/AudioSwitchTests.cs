using Brelvik.Audio;
using Engine;

namespace Toolkit.Tests.Audio;

[Collection(ClassWideState.NAME)]
public class AudioSwitchTests : AudioFixture
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void EveryNewManagerTakesTheStoredSwitchesOfBothTypes(bool sounds, bool music)
    {
        var previous = AudioManager.StoredSwitch;
        try
        {
            AudioManager.StoredSwitch = type => type == SoundType.SoundEffect ? sounds : music;
            EngineObject.DestroyImmediate(m_Manager.GameObject);
            m_Manager = CreateManager();

            Assert.Equal((true, sounds, music),
                (AudioManager.IsAudioEnable(), AudioManager.IsAudioEnable(SoundType.SoundEffect), AudioManager.IsAudioEnable(SoundType.Ambience)));
            Assert.Equal(sounds, AudioManager.Play(TestSounds.Click) != null);
            Assert.Equal(music, AudioManager.Play(TestSounds.Music, loop: true) != null);

            AudioManager.StoredSwitch = _ => null;
            EngineObject.DestroyImmediate(m_Manager.GameObject);
            m_Manager = CreateManager();
            Assert.True(AudioManager.IsAudioEnable(SoundType.SoundEffect) && AudioManager.IsAudioEnable(SoundType.Ambience));
        }
        finally
        {
            AudioManager.StoredSwitch = previous;
        }
    }

    [Fact]
    public void SwitchingAudioOffFadesEverythingOutAndRefusesPlaysAndOnAgainPlaysNothingByItself()
    {
        var emitter = m_World.Object("emitter");
        var sources = new[]
        {
            AudioManager.Play(TestSounds.Music, loop: true),
            AudioManager.Play(TestSounds.Coin),
            AudioManager.Play(TestSounds.Music, emitter.Transform, loop: true),
        };

        AudioManager.SetAudioEnabled(false);
        Assert.False(AudioManager.IsAudioEnable());
        Assert.Null(AudioManager.Play(TestSounds.Click));
        StepSeconds(0.3f);
        Assert.All(sources, s => Assert.False(s.IsPlaying));

        AudioManager.SetAudioEnabled(true);
        StepSeconds(0.1f);
        Assert.All(sources, s => Assert.False(s.IsPlaying));
        Assert.False(AudioManager.IsPlaying(TestSounds.Music));
        Assert.NotNull(AudioManager.Play(TestSounds.Click));
    }

    [Fact]
    public void SwitchingATypeOffStopsItsEventsOnlyAndRefusesThem()
    {
        var music = AudioManager.Play(TestSounds.Music, loop: true);
        var coin = AudioManager.Play(TestSounds.Coin);

        AudioManager.SetAudioEnabled(false, SoundType.Ambience);
        StepSeconds(0.3f);

        Assert.False(AudioManager.IsAudioEnable(SoundType.Ambience));
        Assert.False(music.IsPlaying);
        Assert.True(coin.IsPlaying);
        Assert.Null(AudioManager.Play(TestSounds.Music));

        AudioManager.SetAudioEnabled(true, SoundType.Ambience);
        Assert.NotNull(AudioManager.Play(TestSounds.Music));
    }

    [Fact]
    public void TypeSwitchesAreIgnoredWhileTheMasterSwitchIsOff()
    {
        AudioManager.SetAudioEnabled(false);
        AudioManager.SetAudioEnabled(false, SoundType.SoundEffect);
        AudioManager.SetAudioEnabled(true);

        Assert.True(AudioManager.IsAudioEnable(SoundType.SoundEffect));
        Assert.NotNull(AudioManager.Play(TestSounds.Click));
    }

    [Fact]
    public void TheTypeQueriesRefuseValuesOutsideTheSoundTypes()
    {
        Assert.Equal("soundType", Assert.Throws<ArgumentOutOfRangeException>(() => AudioManager.IsAudioEnable((SoundType)2)).ParamName);
        Assert.Equal("soundType", Assert.Throws<ArgumentOutOfRangeException>(() => AudioManager.IsAudioPause((SoundType)(-1))).ParamName);
    }
}

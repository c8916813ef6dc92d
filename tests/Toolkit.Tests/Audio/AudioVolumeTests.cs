using Brelvik.Audio;
using Brelvik.MobileToolkit.Ads;
using Engine;

namespace Toolkit.Tests.Audio;

public class AudioVolumeTests : AudioFixture
{
    [Theory]
    [InlineData(0.8f, 0f)]
    [InlineData(1f, 20f)]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -30f)]
    public void SetVolumeMapsZeroToOneOntoMinus80ToPlus20DB(float value, float decibels)
    {
        AudioManager.SetVolume(value);

        Assert.Equal(decibels, MainVolume, 3);
    }

    [Fact]
    public void VolumeOffSilencesTheMainMixerAndVolumeOnRestoresTheSavedVolume()
    {
        AudioManager.SetVolume(0.5f);
        AudioManager.VolumeOff();
        Assert.Equal(-80f, MainVolume);

        AudioManager.VolumeOn();
        Assert.Equal(-30f, MainVolume, 3);
    }

    [Fact]
    public void TheAmbienceVolumeComesBackToTheValueReadAtCreation()
    {
        AudioManager.AmbienceVolumeOff();
        Assert.Equal(-80f, AmbienceVolume);

        m_Mixer.SetFloat(AudioManager.AMBIENCE_AUDIO_MIXER_VOLUME, -10f);
        AudioManager.AmbienceVolumeOn();
        Assert.Equal(AMBIENCE_START_DB, AmbienceVolume);
    }

    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.RewardedVideo)]
    public void AFullScreenAdFadesTheMainMixerOutWhileItShowsAndBackInAfter(AdType type)
    {
        AudioManager.SetVolume(0.5f);
        var full = Decibels.ToGain(-30f);

        AdManager.RaiseAdStatusChanged(type, AdStatus.Show);
        StepSeconds(AudioManager.TIME_TO_FADE_OUT / 2f);
        Assert.InRange(Decibels.ToGain(MainVolume), 0.3f * full, 0.7f * full);
        StepSeconds(AudioManager.TIME_TO_FADE_OUT / 2f + 0.05f);
        Assert.Equal(-80f, MainVolume);

        AdManager.RaiseAdStatusChanged(type, AdStatus.Hide);
        StepSeconds(AudioManager.TIME_TO_FADE_OUT / 2f);
        Assert.InRange(Decibels.ToGain(MainVolume), 0.3f * full, 0.7f * full);
        StepSeconds(AudioManager.TIME_TO_FADE_OUT / 2f + 0.05f);
        Assert.Equal(-30f, MainVolume, 3);
    }

    [Fact]
    public void HidingRestoresTheVolumeReadAtCreationWhenNoneWasSetEvenMidFade()
    {
        AdManager.RaiseAdStatusChanged(AdType.Interstitial, AdStatus.Show);
        StepSeconds(0.1f);
        AdManager.RaiseAdStatusChanged(AdType.Interstitial, AdStatus.Hide);
        StepSeconds(AudioManager.TIME_TO_FADE_OUT + 0.05f);

        Assert.Equal(0f, MainVolume);
    }

    [Theory]
    [InlineData(AdType.Banner, AdStatus.Show)]
    [InlineData(AdType.Banner, AdStatus.Hide)]
    [InlineData(AdType.FloatingSpace, AdStatus.Show)]
    [InlineData(AdType.Interstitial, AdStatus.ShowError)]
    [InlineData(AdType.Interstitial, AdStatus.Click)]
    [InlineData(AdType.RewardedVideo, AdStatus.LoadSuccess)]
    [InlineData(AdType.RewardedVideo, AdStatus.LoadError)]
    public void OtherAdTypesAndStatusesLeaveTheVolumeAlone(AdType type, AdStatus status)
    {
        m_Mixer.SetFloat(AudioManager.MAIN_AUDIO_MIXER_VOLUME, -10f);

        AdManager.RaiseAdStatusChanged(type, status);
        StepSeconds(AudioManager.TIME_TO_FADE_OUT + 0.05f);

        Assert.Equal(-10f, MainVolume);
    }

    [Fact]
    public void ADestroyedManagerNoLongerAnswersTheAdStatus()
    {
        EngineObject.DestroyImmediate(m_Manager.GameObject);
        m_Mixer.SetFloat(AudioManager.MAIN_AUDIO_MIXER_VOLUME, -10f);

        AdManager.RaiseAdStatusChanged(AdType.Interstitial, AdStatus.Show);
        StepSeconds(AudioManager.TIME_TO_FADE_OUT + 0.05f);
        Assert.Equal(-10f, MainVolume);

        CreateManager();
        AudioManager.SetVolume(0.8f);
        AdManager.RaiseAdStatusChanged(AdType.Interstitial, AdStatus.Show);
        AdManager.RaiseAdStatusChanged(AdType.Interstitial, AdStatus.Hide);
        StepSeconds(AudioManager.TIME_TO_FADE_OUT + 0.05f);
        Assert.Equal(0f, MainVolume, 3);
    }

    [Fact]
    public void EachSourceGoesToItsTypesMixerGroup()
    {
        Assert.Same(m_Ambience, AudioManager.Play(TestSounds.Music).OutputAudioMixerGroup);
        Assert.Same(m_Sfx, AudioManager.Play(TestSounds.Click).OutputAudioMixerGroup);
    }
}

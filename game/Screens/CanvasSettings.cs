using System.Collections;
using Brelvik.Audio;
using Brelvik.Haptics;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.Templates.Core;
using Brelvik.Tweeners;
using Engine;

namespace tamsori.KLX;

/// <summary>
/// The settings screen over the menu: switches for sound effects, music and vibration that act at once and are
/// written into the live record, and the privacy button that opens the consent preferences panel.
/// </summary>
public class CanvasSettings : BaseCanvas
{
    public Tweener m_ColorTween;
    public SettingsSliderButton m_SoundFX;
    public SettingsSliderButton m_Vibration;
    public SettingsSliderButton m_Music;
    public GameObject m_CustomizePreferencesCanvas;
    public bool m_Show;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_SoundFX.OnValueChanged += UpdateSoundFX;
        m_Vibration.OnValueChanged += UpdateVibrations;
        m_Music.OnValueChanged += UpdateSoundBGM;
    }

    protected override IEnumerator _Show()
    {
        BVAnalytics.LogEvent("openSettings");
        var record = DataManager.Instance.Data;
        m_SoundFX.SetValue(record.Sounds, false);
        m_Vibration.SetValue(record.Haptics, false);
        m_Music.SetValue(record.Music, false);
        m_ColorTween.Play();
        yield return m_ColorTween.WaitForCompletion();
    }

    protected override IEnumerator _Hide()
    {
        PlaySound();
        m_ColorTween.PlayReverse();
        yield return m_ColorTween.WaitForCompletion();
    }

    public void TriggerShow()
    {
        if (m_Show)
            return;
        m_Show = true;
        PlaySound();
        GameManager.Instance.InSettings();
    }

    public void TriggerHide()
    {
        if (!m_Show)
            return;
        m_Show = false;
        GameManager.Instance.InMenu();
    }

    public void OnGDPRClick()
    {
        BVAnalytics.LogEvent("openGDPR");
        Instantiate(m_CustomizePreferencesCanvas);
    }

    public void UpdateSoundFX(bool value)
    {
        var record = DataManager.Instance.Data;
        if (value != record.Sounds)
            BVAnalytics.LogEvent(value ? "sound_on" : "sound_off");
        AudioManager.SetAudioEnabled(value, SoundType.SoundEffect);
        PlaySound();
        record.Sounds = value;
    }

    public void UpdateSoundBGM(bool value)
    {
        var record = DataManager.Instance.Data;
        if (value != record.Music)
            BVAnalytics.LogEvent(value ? "music_on" : "music_off");
        if (value)
        {
            var wasOn = record.Music;
            record.Music = true;
            AudioManager.SetAudioEnabled(true, SoundType.Ambience);
            if (!wasOn)
                AudioManager.Play(AudioEvents.BGM, true);
        }
        else
        {
            record.Music = false;
            AudioManager.SetAudioEnabled(false, SoundType.Ambience);
        }
        PlaySound();
    }

    public void UpdateVibrations(bool value)
    {
        var record = DataManager.Instance.Data;
        if (value != record.Haptics)
            BVAnalytics.LogEvent(value ? "vibration_on" : "vibration_off");
        record.Haptics = value;
        HapticsManager.HapticsEnabled = value;
        PlaySound();
    }

    public void PlaySound() => AudioManager.Play(AudioEvents.UIButton);
}

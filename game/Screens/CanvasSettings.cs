using System.Collections;
using Brelvik.Templates.Core;
using Brelvik.Tweeners;
using Engine;

namespace tamsori.KLX;

/// <summary>The settings screen: sound, music and vibration switches and the privacy button.</summary>
public class CanvasSettings : BaseCanvas
{
    public Tweener m_ColorTween;
    public SettingsSliderButton m_SoundFX;
    public SettingsSliderButton m_Vibration;
    public SettingsSliderButton m_Music;
    public GameObject m_CustomizePreferencesCanvas;
    public bool m_Show;

    protected override void OnCreate() => base.OnCreate();

    protected override IEnumerator _Show()
    {
        yield break;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void TriggerShow()
    {
    }

    public void TriggerHide()
    {
    }

    public void OnGDPRClick()
    {
    }

    public void UpdateSoundFX(bool value)
    {
    }

    public void UpdateVibrations(bool value)
    {
    }

    public void UpdateSoundBGM(bool value)
    {
    }

    public void PlaySound()
    {
    }
}

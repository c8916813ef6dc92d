using System.Collections;
using Brelvik.Audio;
using Brelvik.Haptics;
using Brelvik.MobileToolkit;
using Brelvik.MobileToolkit.GDPR;
using Brelvik.Templates.Core;
using Brelvik.Tweeners;

namespace Brelvik.Shop.Demo;

/// <summary>
/// The settings screen: sound and vibration switches that change the record in memory (the data manager stores it
/// on pause and quit), and the manage-data consent panel.
/// </summary>
public class DEMO_ShopCanvasSettings : BaseCanvas
{
    public Tweener m_ColorTween;
    public Tweener m_AppearTween;
    public SettingsSliderButton m_SoundSlider;
    public SettingsSliderButton m_VibrationSlider;

    public void TriggerShow() => BaseGameManager.Instance.InSettings();

    public void TriggerHide() => BaseGameManager.Instance.InMenu();

    public void UpdateSound(bool value)
    {
        BaseData.Instance.Sounds = value;
        AudioManager.SetAudioEnabled(value);
    }

    public void UpdateVibrations(bool value)
    {
        BaseData.Instance.Haptics = value;
        HapticsManager.HapticsEnabled = value;
    }

    public void OnGDPRClick() => GDPRPrivacy.InstantiatePanel(MobileToolkitManager.Instance.ProjectType);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_SoundSlider.OnValueChanged += UpdateSound;
        m_VibrationSlider.OnValueChanged += UpdateVibrations;
    }

    protected override IEnumerator _Show()
    {
        m_SoundSlider.SetValue(BaseData.Instance.Sounds, true);
        m_VibrationSlider.SetValue(BaseData.Instance.Haptics, true);
        m_ColorTween.Play();
        m_AppearTween.Play();
        yield return m_ColorTween.WaitForCompletion();
        yield return m_AppearTween.WaitForCompletion();
    }

    protected override IEnumerator _Hide()
    {
        m_ColorTween.PlayReverse();
        m_AppearTween.PlayReverse();
        yield return m_AppearTween.WaitForCompletion();
        yield return m_ColorTween.WaitForCompletion();
    }
}

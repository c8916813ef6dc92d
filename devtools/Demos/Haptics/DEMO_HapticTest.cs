using Engine;
using Sdks.Haptics;

namespace Brelvik.Haptics.Demo;

/// <summary>A plain vibration, and a continuous haptic set by three sliders.</summary>
public class DEMO_HapticTest : Behaviour
{
    public Slider m_IntensitySlider;
    public Slider m_SharpnessSlider;
    public Slider m_DurationSlider;

    public void SimpleVibrate() => HapticsDevice.Vibrate();

    public void CustomizableHaptics() =>
        HapticsDevice.PlayContinuous(m_IntensitySlider.Value, m_SharpnessSlider.Value, m_DurationSlider.Value);
}

using System.Globalization;
using Engine;

namespace Brelvik.Widgets;

/// <summary>Counts a text from its value to a typed integer over the slider's duration.</summary>
public class DEMO_CountingText : Behaviour
{
    public const double START_VALUE = 50;

    public InputField m_TargetValue;
    public Slider m_Duration;
    public Text m_DurationText;
    public CountingText m_CountingText;

    /// <summary>Counts to the typed integer; text that is not one is logged and leaves the counter as it was.</summary>
    public void Go()
    {
        if (!int.TryParse(m_TargetValue.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var target))
        {
            Debug.LogError($"[DEMO_CountingText] \"{m_TargetValue.Text}\" is not a whole number", this);
            return;
        }
        m_CountingText.CountTo(target, m_Duration.Value);
    }

    public void SetDurationText(float value) => m_DurationText.Text = value.ToString("#.0s", CultureInfo.CurrentCulture);

    protected override void OnCreate() => m_CountingText.SetValue(START_VALUE);
}

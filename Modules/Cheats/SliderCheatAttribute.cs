namespace Brelvik.Cheats;

/// <summary>
/// A slider entry of the cheat menu. Without a trigger button every slider move calls the operation; with
/// one, only the button and a submitted value do.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public class SliderCheatAttribute : CheatAttributeAdvancedBase
{
    private readonly bool m_NeedButtonToTriggerCheat;

    public SliderCheatAttribute(string displayName, float defaultValue, float minValue, float maxValue, bool needButtonToTriggerCheat = false)
        : base(displayName, defaultValue, minValue, maxValue, CheatType.Slider)
    {
        m_NeedButtonToTriggerCheat = needButtonToTriggerCheat;
    }

    public SliderCheatAttribute(string displayName, int defaultValue, int minValue, int maxValue, bool needButtonToTriggerCheat = false)
        : base(displayName, defaultValue, minValue, maxValue, CheatType.Slider)
    {
        m_NeedButtonToTriggerCheat = needButtonToTriggerCheat;
    }

    public bool NeedButtonToTriggerCheat => m_NeedButtonToTriggerCheat;
}

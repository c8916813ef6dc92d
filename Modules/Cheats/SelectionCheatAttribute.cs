namespace Brelvik.Cheats;

/// <summary>
/// A stepper entry of the cheat menu: arrows move the value by the step within the limits, and a trigger
/// button or a submitted value calls the operation.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public class SelectionCheatAttribute : CheatAttributeAdvancedBase
{
    private readonly float m_StepValue;

    public SelectionCheatAttribute(string displayName, float stepValue, float defaultValue, float minValue, float maxValue)
        : base(displayName, defaultValue, minValue, maxValue, CheatType.Selection)
    {
        m_StepValue = stepValue;
    }

    public SelectionCheatAttribute(string displayName, int stepValue, int defaultValue, int minValue, int maxValue)
        : base(displayName, defaultValue, minValue, maxValue, CheatType.Selection)
    {
        m_StepValue = stepValue;
    }

    public float StepValue => m_StepValue;
}

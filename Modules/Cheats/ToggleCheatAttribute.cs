namespace Brelvik.Cheats;

/// <summary>
/// A toggle entry of the cheat menu for a static operation with one bool argument; the menu calls it
/// with the toggle's new state each time it is switched.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public class ToggleCheatAttribute : CheatAttributeBase
{
    private readonly bool m_DefaultValue;

    public ToggleCheatAttribute(string displayName, bool toggleDefaultValue)
        : base(displayName, CheatType.Toggle)
    {
        m_DefaultValue = toggleDefaultValue;
    }

    /// <summary>The toggle's state when the menu opens.</summary>
    public bool DefaultValue => m_DefaultValue;
}

namespace Brelvik.Cheats;

/// <summary>
/// A numeric cheat entry. The integer forms set whole numbers and call the operation with an int; the float
/// forms call it with a float. Limits are held as floats, so integers above 2^24 are approximate.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public abstract class CheatAttributeAdvancedBase : CheatAttributeBase
{
    private readonly bool m_IsWholeNumbers;
    private readonly float m_DefaultValue;
    private readonly float m_MinValue;
    private readonly float m_MaxValue;

    protected CheatAttributeAdvancedBase(string displayName, float defaultValue, float minValue, float maxValue, CheatType cheatType)
        : base(displayName, cheatType)
    {
        m_IsWholeNumbers = false;
        m_DefaultValue = defaultValue;
        m_MinValue = minValue;
        m_MaxValue = maxValue;
    }

    protected CheatAttributeAdvancedBase(string displayName, int defaultValue, int minValue, int maxValue, CheatType cheatType)
        : base(displayName, cheatType)
    {
        m_IsWholeNumbers = true;
        m_DefaultValue = defaultValue;
        m_MinValue = minValue;
        m_MaxValue = maxValue;
    }

    public bool IsWholeNumbers => m_IsWholeNumbers;

    public float DefaultValue => m_DefaultValue;

    public float MinValue => m_MinValue;

    public float MaxValue => m_MaxValue;
}

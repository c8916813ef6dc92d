namespace Brelvik.Cheats;

/// <summary>
/// Marks a static operation as a cheat of the development builds' cheat menu. An empty or missing display
/// name shows the operation's own name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public class CheatAttributeBase : Attribute
{
    private readonly string m_DisplayName;
    private readonly CheatType m_CheatType;

    public CheatAttributeBase(string displayName, CheatType cheatType)
    {
        m_DisplayName = displayName;
        m_CheatType = cheatType;
    }

    public string DisplayName => m_DisplayName;

    public CheatType CheatType => m_CheatType;
}

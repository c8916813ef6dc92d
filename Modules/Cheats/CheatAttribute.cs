namespace Brelvik.Cheats;

/// <summary>A button entry of the cheat menu for a static operation without parameters.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public class CheatAttribute : CheatAttributeBase
{
    public CheatAttribute(string displayName = null)
        : base(displayName, CheatType.Button)
    {
    }
}

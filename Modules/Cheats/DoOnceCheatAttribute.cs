namespace Brelvik.Cheats;

/// <summary>A button entry of the cheat menu that runs its operation once and then reads "Done".</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public class DoOnceCheatAttribute : CheatAttributeBase
{
    public DoOnceCheatAttribute(string displayName = null)
        : base(displayName, CheatType.DoOnce)
    {
    }
}

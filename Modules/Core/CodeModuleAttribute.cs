namespace Brelvik.Core;

/// <summary>
/// Names the code module a type belongs to. Stored records name a type's module this way, whatever
/// assembly the type is built into; a nested type without a mark of its own takes its declaring type's.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum, Inherited = false)]
public sealed class CodeModuleAttribute : Attribute
{
    private const string IDENTITY = ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public string Name { get; }

    public CodeModuleAttribute(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The module's full name: name, version 0.0.0.0, neutral culture, no public key token.</summary>
    public string FullName => Name + IDENTITY;

    /// <summary>The full module name of <paramref name="type"/>: the declared one, else its assembly's.</summary>
    public static string FullNameOf(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
        {
            var declared = (CodeModuleAttribute)GetCustomAttribute(t, typeof(CodeModuleAttribute), false);
            if (declared != null)
                return declared.FullName;
        }
        return type.Assembly.FullName;
    }

    /// <summary>The module name of <paramref name="type"/>: the declared one, else its assembly's simple name.</summary>
    public static string NameOf(Type type)
    {
        var fullName = FullNameOf(type);
        var comma = fullName.IndexOf(',');
        return comma < 0 ? fullName : fullName[..comma];
    }
}

using System.Reflection;

namespace Brelvik.Cheats;

/// <summary>A discovered cheat: its static operation and a ready argument array (zero values for value types).</summary>
public sealed class MethodCall
{
    public MethodCall(MethodInfo method)
    {
        ArgumentNullException.ThrowIfNull(method);
        Method = method;
        ParameterValues = method.GetParameters()
            .Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null)
            .ToArray();
    }

    public MethodInfo Method { get; }

    public object[] ParameterValues { get; }

    /// <summary>The operation's first cheat descriptor.</summary>
    public CheatAttributeBase Attribute => Method.GetCustomAttributes<CheatAttributeBase>(false).First();
}

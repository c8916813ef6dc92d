namespace Engine;

/// <summary>Adding a component with this attribute first adds each required type the object lacks.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireComponentAttribute : Attribute
{
    public RequireComponentAttribute(params Type[] types) => Types = types;

    public Type[] Types { get; }

    private static readonly Dictionary<Type, Type[]> s_Required = new();

    /// <summary>Every type the attributes on <paramref name="type"/> (and its bases) require, read once per type.</summary>
    internal static Type[] RequiredBy(Type type)
    {
        lock (s_Required)
        {
            if (s_Required.TryGetValue(type, out var required))
                return required;
            var types = new List<Type>();
            foreach (RequireComponentAttribute require in type.GetCustomAttributes(typeof(RequireComponentAttribute), true))
                types.AddRange(require.Types);
            return s_Required[type] = types.ToArray();
        }
    }
}

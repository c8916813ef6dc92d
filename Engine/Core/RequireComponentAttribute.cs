using System.Collections.Concurrent;

namespace Engine;

/// <summary>Adding a component with this attribute first adds each required type the object lacks.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireComponentAttribute : Attribute
{
    public RequireComponentAttribute(params Type[] types) => Types = types;

    public Type[] Types { get; }

    private static readonly ConcurrentDictionary<Type, Type[]> s_Required = new();

    /// <summary>Every type the attributes on <paramref name="type"/> (and its bases) require, read once per type.</summary>
    internal static Type[] RequiredBy(Type type) => s_Required.GetOrAdd(type, static t =>
        t.GetCustomAttributes(typeof(RequireComponentAttribute), true)
            .Cast<RequireComponentAttribute>()
            .SelectMany(require => require.Types)
            .ToArray());
}

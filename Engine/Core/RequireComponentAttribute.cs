namespace Engine;

/// <summary>Adding a component with this attribute first adds each required type the object lacks.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireComponentAttribute : Attribute
{
    public RequireComponentAttribute(params Type[] types) => Types = types;

    public Type[] Types { get; }
}

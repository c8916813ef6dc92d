namespace Brelvik.Core;

/// <summary>Marks a field as read-only in the inspector.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ReadOnlyAttribute : Attribute
{
}

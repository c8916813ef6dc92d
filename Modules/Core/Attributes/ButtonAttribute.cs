namespace Brelvik.Core;

/// <summary>Marks an operation of a data asset for the inspector, shown as a button under an optional label.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class ButtonAttribute : Attribute
{
    public string Label;

    public ButtonAttribute()
    {
    }

    public ButtonAttribute(string label)
    {
        Label = label;
    }
}

namespace Engine;

/// <summary>A plain UI text: drawn as typed, angle brackets included.</summary>
public class Text : TextGraphic
{
    protected override bool ParsesTags => false;
}

namespace Engine;

/// <summary>What one element of parsed text is.</summary>
public enum TextElementKind
{
    Character,
    Sprite,
    LineBreak,
}

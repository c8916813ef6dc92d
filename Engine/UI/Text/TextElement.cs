namespace Engine;

/// <summary>
/// One character, inline sprite or line break of parsed text, with the style its tags gave it.
/// <see cref="Size"/> is in the label's units at its own font size; auto-size scales it.
/// </summary>
public readonly record struct TextElement(
    TextElementKind Kind,
    int Codepoint,
    float Size,
    bool Bold,
    bool Italic,
    bool HasColor,
    Color Color,
    int SpriteIndex = -1,
    string SpriteName = null)
{
    public bool IsWhiteSpace => Kind == TextElementKind.Character && (Codepoint == ' ' || Codepoint == '\t');
}

namespace Engine;

/// <summary>What a text is laid out in and how.</summary>
public readonly record struct TextLayoutSettings(
    Font Font,
    Rect Rect,
    bool Wrap,
    TextAnchor Alignment,
    float LineSpacing = 1f,
    IInlineSpriteSource Sprites = null);

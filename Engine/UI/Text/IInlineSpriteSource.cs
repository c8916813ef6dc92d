namespace Engine;

/// <summary>Answers the shape of the inline sprite a sprite tag names.</summary>
public interface IInlineSpriteSource
{
    /// <summary>Width over height of the sprite; 0 or less when the tag names no sprite (it then takes no room).</summary>
    float Aspect(in TextElement element);
}

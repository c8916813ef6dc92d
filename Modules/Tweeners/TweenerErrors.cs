using Engine;

namespace Brelvik.Tweeners;

/// <summary>The configuration errors of the builders: each text is followed by the object's name.</summary>
internal static class TweenerErrors
{
    public const string NO_COLOR_TARGET = "[Tweener] Could not find a color property on object ";
    public const string NO_GRADIENT_TARGET = "[Tweener] Could not find a gradient-applyable color property on object ";
    public const string NO_IMAGE = "[Tweener] Could not find an image component on object ";

    public static InvalidOperationException For(string text, Transform t) => new(text + t.Name);
}

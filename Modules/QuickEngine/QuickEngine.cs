using Engine;

namespace Brelvik.QuickEngine;

/// <summary>
/// Proxies for prototype code that change one component of an engine value in a single assignment,
/// e.g. <c>QuickEngine.localPosition(this).x = 5</c>. Every call makes a new proxy holding the object, not a copy.
/// </summary>
public static class QuickEngine
{
    public static QuickTransformLocalPosition localPosition(Component component) => new(component.Transform);

    public static QuickTransformPosition position(Component component) => new(component.Transform);

    public static QuickTransformLocalRotation localRotation(Component component) => new(component.Transform);

    public static QuickTransformRotation rotation(Component component) => new(component.Transform);

    public static QuickTransformLocalScale localScale(Component component) => new(component.Transform);

    /// <summary>The component's transform must be a rect transform: any other fails here with an invalid cast.</summary>
    public static QuickTransformAnchoredPosition anchoredPosition(Component component) => new((RectTransform)component.Transform);

    public static QuickImageColor color(Image image) => new(image);

    public static QuickSpriteRendererColor color(SpriteRenderer spriteRenderer) => new(spriteRenderer);

    public static QuickMaterialColor color(Material material, string colorName = "_MainColor") => new(material, colorName);
}

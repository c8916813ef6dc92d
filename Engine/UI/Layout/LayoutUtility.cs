namespace Engine;

/// <summary>Reads the combined layout sizes of the elements on an object (axis 0 width, 1 height).</summary>
public static class LayoutUtility
{
    private enum Property { Min, Preferred, Flexible }

    public static float GetMinSize(RectTransform rect, int axis) => Read(rect, axis, Property.Min, 0f);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        System.Math.Max(GetMinSize(rect, axis), Read(rect, axis, Property.Preferred, 0f));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Read(rect, axis, Property.Flexible, 0f);

    public static float GetMinWidth(RectTransform rect) => GetMinSize(rect, 0);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    public static float GetMinHeight(RectTransform rect) => GetMinSize(rect, 1);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    private static float Read(RectTransform rect, int axis, Property property, float fallback)
    {
        if (rect == null)
            return fallback;
        var result = fallback;
        var bestPriority = int.MinValue;
        foreach (var component in rect.GameObject.Components)
        {
            if (component is not ILayoutElement element || component is Behaviour { IsActiveAndEnabled: false })
                continue;
            var priority = element.LayoutPriority;
            if (priority < bestPriority)
                continue;
            var value = Value(element, axis, property);
            if (value < 0f)
                continue;
            if (priority > bestPriority)
            {
                result = value;
                bestPriority = priority;
            }
            else if (value > result)
            {
                result = value;
            }
        }
        return result;
    }

    private static float Value(ILayoutElement e, int axis, Property property) => (axis, property) switch
    {
        (0, Property.Min) => e.MinWidth,
        (0, Property.Preferred) => e.PreferredWidth,
        (0, Property.Flexible) => e.FlexibleWidth,
        (_, Property.Min) => e.MinHeight,
        (_, Property.Preferred) => e.PreferredHeight,
        _ => e.FlexibleHeight,
    };
}

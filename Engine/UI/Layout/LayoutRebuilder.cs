namespace Engine;

/// <summary>
/// Runs the layout pass over a rectangle's subtree: sizes are gathered children first and set parents first,
/// widths before heights, so wrapped text and fitted content can take their height from their width.
/// Groups are only entered where a controller lives; deeper controllers run as roots of their own.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the rectangle and what it controls now, instead of before the next frame is drawn.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (root == null)
            throw new ArgumentNullException(nameof(root));
        Calculate(root, horizontal: true);
        Control(root, horizontal: true);
        Calculate(root, horizontal: false);
        Control(root, horizontal: false);
    }

    private static void Calculate(RectTransform rect, bool horizontal)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;
        if (HasEnabled<ILayoutGroup>(rect))
        {
            for (var i = 0; i < rect.ChildCount; i++)
            {
                if (rect.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf)
                    Calculate(child, horizontal);
            }
        }
        foreach (var component in rect.GameObject.Components)
        {
            if (component is not ILayoutElement element || !IsOn(component))
                continue;
            if (horizontal)
                element.CalculateLayoutInputHorizontal();
            else
                element.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rect, bool horizontal)
    {
        if (!rect.GameObject.ActiveInHierarchy || !HasEnabled<ILayoutController>(rect))
            return;
        var components = rect.GameObject.Components;
        foreach (var component in components)
        {
            if (component is ILayoutSelfController self && IsOn(component))
                Apply(self, horizontal);
        }
        foreach (var component in components)
        {
            if (component is ILayoutController controller and not ILayoutSelfController && IsOn(component))
                Apply(controller, horizontal);
        }
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child)
                Control(child, horizontal);
        }
    }

    private static void Apply(ILayoutController controller, bool horizontal)
    {
        if (horizontal)
            controller.SetLayoutHorizontal();
        else
            controller.SetLayoutVertical();
    }

    internal static bool HasEnabled<T>(RectTransform rect) where T : class
    {
        foreach (var component in rect.GameObject.Components)
        {
            if (component is T && IsOn(component))
                return true;
        }
        return false;
    }

    private static bool IsOn(Component component) => component is not Behaviour behaviour || behaviour.IsActiveAndEnabled;
}

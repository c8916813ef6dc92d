namespace Engine;

/// <summary>
/// Lays children out in a row or a column with spacing. When the group controls a child's size it sizes it
/// between its minimum and preferred size as room allows and shares what is left by flexible size; otherwise
/// children keep their size and are aligned within their slot.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Computes the group's own sizes along an axis; <paramref name="isVertical"/> says which way the children run.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float padding = PaddingOnAxis(axis);
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        var acrossRun = isVertical ^ (axis == 1);
        var children = RectChildren;
        foreach (var child in children)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (acrossRun)
            {
                totalMin = System.Math.Max(min + padding, totalMin);
                totalPreferred = System.Math.Max(preferred + padding, totalPreferred);
                totalFlexible = System.Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        if (!acrossRun && children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        totalPreferred = System.Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Sizes and places the children along an axis from the rectangle's current size.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = RectTransform.Size[axis];
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var acrossRun = isVertical ^ (axis == 1);
        var children = RectChildren;
        if (acrossRun)
        {
            var inner = size - PaddingOnAxis(axis);
            foreach (var child in children)
            {
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                var required = Mathf.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + (required - child.SizeDelta[axis]) * alignment);
            }
            return;
        }

        float position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleShare = 0f;
        var totalPreferred = GetTotalPreferredSize(axis);
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            var totalFlexible = GetTotalFlexibleSize(axis);
            if (totalFlexible == 0f)
                position = GetStartOffset(axis, totalPreferred - PaddingOnAxis(axis));
            else
                flexibleShare = surplus / totalFlexible;
        }
        var totalMin = GetTotalMinSize(axis);
        var minToPreferred = totalMin != totalPreferred ? Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
        foreach (var child in children)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = Mathf.LerpUnclamped(min, preferred, minToPreferred) + flexible * flexibleShare;
            if (controlSize)
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(child, axis, position + (childSize - child.SizeDelta[axis]) * alignment);
            position += childSize + Spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = child.SizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        if (forceExpand)
            flexible = System.Math.Max(flexible, 1f);
    }
}

using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the groups that place their children: padding, child alignment, the list of children that take part
/// (active, not ignoring layout) and the computed sizes the group reports to its own parent.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    [NonSerialized] private readonly List<RectTransform> m_Children = new();
    private Vector2 m_TotalMin;
    private Vector2 m_TotalPreferred;
    private Vector2 m_TotalFlexible;

    public RectOffset Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The children this group lays out, gathered by the last horizontal calculation.</summary>
    protected List<RectTransform> RectChildren => m_Children;

    public float MinWidth => m_TotalMin.X;
    public float PreferredWidth => m_TotalPreferred.X;
    public float FlexibleWidth => m_TotalFlexible.X;
    public float MinHeight => m_TotalMin.Y;
    public float PreferredHeight => m_TotalPreferred.Y;
    public float FlexibleHeight => m_TotalFlexible.Y;
    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal() => GatherChildren();

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected override void OnEnable() => CanvasSystem.Current.AddLayoutController(this);

    protected override void OnDisable() => CanvasSystem.Current.RemoveLayoutController(this);

    internal void GatherChildren()
    {
        m_Children.Clear();
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf && !IgnoresLayout(child))
                m_Children.Add(child);
        }
    }

    private static bool IgnoresLayout(RectTransform child)
    {
        foreach (var component in child.GameObject.Components)
        {
            if (component is ILayoutIgnorer { IgnoreLayout: true } && component is not Behaviour { Enabled: false })
                return true;
        }
        return false;
    }

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            m_TotalMin.X = min;
            m_TotalPreferred.X = preferred;
            m_TotalFlexible.X = flexible;
        }
        else
        {
            m_TotalMin.Y = min;
            m_TotalPreferred.Y = preferred;
            m_TotalFlexible.Y = flexible;
        }
    }

    protected float GetTotalMinSize(int axis) => axis == 0 ? m_TotalMin.X : m_TotalMin.Y;

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? m_TotalPreferred.X : m_TotalPreferred.Y;

    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? m_TotalFlexible.X : m_TotalFlexible.Y;

    protected int PaddingOnAxis(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0 for left/upper, 0.5 for centre/middle, 1 for right/lower.</summary>
    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts (from the left or the top edge) under the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + PaddingOnAxis(axis);
        var available = RectTransform.Size[axis];
        var surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="position"/> from the left (axis 0) or top (axis 1) edge, sizing it when a size is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var extent = size ?? child.SizeDelta[axis];
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var sizeDelta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        var edge = axis == 0 ? 0f : 1f;
        var placed = axis == 0
            ? position + extent * child.Pivot.X
            : -position - extent * (1f - child.Pivot.Y);
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = edge;
            sizeDelta.X = extent;
            anchored.X = placed;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = edge;
            sizeDelta.Y = extent;
            anchored.Y = placed;
        }
        if (child.AnchorMin != anchorMin)
            child.AnchorMin = anchorMin;
        if (child.AnchorMax != anchorMax)
            child.AnchorMax = anchorMax;
        if (child.SizeDelta != sizeDelta)
            child.SizeDelta = sizeDelta;
        if (child.AnchoredPosition != anchored)
            child.AnchoredPosition = anchored;
    }
}

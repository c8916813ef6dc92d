namespace Engine;

/// <summary>Sizes its own rectangle to the minimum or preferred size of the layout elements on its object.</summary>
[RequireComponent(typeof(RectTransform))]
public class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    protected override void OnEnable() => CanvasSystem.Current.AddLayoutController(this);

    protected override void OnDisable() => CanvasSystem.Current.RemoveLayoutController(this);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var rect = (RectTransform)Transform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        if (rect.Size[axis] != size)
            rect.SetSizeWithCurrentAnchors(axis, size);
    }
}

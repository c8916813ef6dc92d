namespace Engine;

/// <summary>
/// Something that reports how large it wants to be. Sizes below 0 mean "no opinion".
/// The layout pass calls the horizontal calculation before reading widths and the vertical one before heights.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Among the elements of one object, the values of the highest priority win.</summary>
    int LayoutPriority { get; }
}

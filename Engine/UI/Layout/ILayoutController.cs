namespace Engine;

/// <summary>Something that sets rectangles during the layout pass: first every width, then every height.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

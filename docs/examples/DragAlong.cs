using System.Numerics;
using Engine;

namespace Examples;

/// <summary>
/// A UI element a finger drags along its parent's x axis. A drag starts once the finger has moved
/// <see cref="EventSystem.DragThreshold"/> pixels (10) from where it pressed; the element then follows the finger
/// itself, so the first pixels are not lost.
/// </summary>
public sealed class DragAlong : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [NonSerialized] private bool m_Dragging;

    public bool Dragging => m_Dragging;

    public void OnBeginDrag(PointerEventData eventData) => m_Dragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        var rect = (RectTransform)Transform;
        RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)rect.Parent, eventData.Position, out var local);
        rect.AnchoredPosition = new Vector2(local.X, rect.AnchoredPosition.Y);
    }

    public void OnEndDrag(PointerEventData eventData) => m_Dragging = false;
}

namespace Engine;

/// <summary>Sent to the drag handler when the pointer goes down on it, before any movement.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

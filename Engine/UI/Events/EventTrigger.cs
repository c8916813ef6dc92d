namespace Engine;

/// <summary>
/// Receives every UI event on its object and calls the entries registered for it. Subclasses override the
/// handlers they care about (calling the base keeps the entries working).
/// </summary>
public class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IMoveHandler,
    ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    [NonSerialized] private readonly List<EventTriggerEntry> m_Triggers = new();

    /// <summary>The entries, called in list order for their event.</summary>
    public List<EventTriggerEntry> Triggers => m_Triggers;

    public virtual void OnPointerEnter(PointerEventData eventData) => Call(EventTriggerType.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Call(EventTriggerType.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Call(EventTriggerType.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Call(EventTriggerType.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Call(EventTriggerType.PointerClick, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Call(EventTriggerType.InitializePotentialDrag, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Call(EventTriggerType.BeginDrag, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Call(EventTriggerType.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Call(EventTriggerType.EndDrag, eventData);

    public virtual void OnMove(AxisEventData eventData) => Call(EventTriggerType.Move, eventData);

    public virtual void OnSelect(BaseEventData eventData) => Call(EventTriggerType.Select, eventData);

    public virtual void OnDeselect(BaseEventData eventData) => Call(EventTriggerType.Deselect, eventData);

    public virtual void OnUpdateSelected(BaseEventData eventData) => Call(EventTriggerType.UpdateSelected, eventData);

    private void Call(EventTriggerType type, BaseEventData eventData)
    {
        foreach (var entry in m_Triggers)
        {
            if (entry.EventId == type)
                entry.Callback.Invoke(eventData);
        }
    }
}

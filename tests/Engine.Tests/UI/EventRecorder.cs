/*
 * Turns pointer callbacks into lines of text, so that a test can compare a whole sequence, order
 * included, with one expected array.
 */
namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it gets, as "name:event", into a shared list.</summary>
public class EventRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Starts as the recorder's own list; assigning one list to several recorders puts their events
    /// in a single order.
    /// </summary>
    public List<string> Events { get; set; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Events.Add(Name + ":enter");

    public void OnPointerExit(PointerEventData eventData) => Events.Add(Name + ":exit");

    public void OnPointerDown(PointerEventData eventData) => Events.Add(Name + ":down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add(Name + ":up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add(Name + ":click");
}

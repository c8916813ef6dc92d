/*
 * Adds the drag callbacks to the inherited pointer ones and writes them to the same Events list,
 * so the order between both kinds shows.
 */
namespace Engine.Tests.UI;

/// <summary>An <see cref="EventRecorder"/> that also records the drag events.</summary>
public class DragRecorder : EventRecorder, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnInitializePotentialDrag(PointerEventData eventData) => Events.Add(Name + ":init-drag");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add(Name + ":begin-drag");

    /// <summary>
    /// Adds the horizontal move since the last event, so a step of 20 reads "handle:drag 20".
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Events.Add($"{Name}:drag {eventData.Delta.X}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add(Name + ":end-drag");
}

namespace Engine;

/// <summary>One entry of an <see cref="EventTrigger"/>: the event it answers and the callback that gets the event data.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerEntry(EventTriggerType eventId)
    {
        EventId = eventId;
    }

    public EventTriggerType EventId { get; }

    public UIEvent<BaseEventData> Callback { get; } = new();
}

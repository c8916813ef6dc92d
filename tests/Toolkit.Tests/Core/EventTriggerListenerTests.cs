/*
 * Checks adding and removing EventTrigger listeners by event type. Callbacks append to a shared
 * list, so the assertions cover both which listeners ran and in what order.
 */
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class EventTriggerListenerTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ListenersOfOneTypeComeAndGoTogether()
    {
        var trigger = m_World.Object("button", typeof(RectTransform), typeof(EventTrigger)).GetComponent<EventTrigger>();
        var heard = new List<string>();
        var press = new PointerEventData(null);

        // The comparison proves that the listener receives the very event object that was raised.
        trigger.AddListener(EventTriggerType.PointerDown, data => heard.Add(data == press ? "down" : "other"));
        trigger.AddListener(EventTriggerType.PointerUp, _ => heard.Add("up"));
        trigger.AddListener(EventTriggerType.PointerDown, _ => heard.Add("down again"));

        trigger.OnPointerDown(press);
        trigger.OnPointerUp(press);
        Assert.Equal(new[] { "down", "down again", "up" }, heard);

        // Removal drops both PointerDown callbacks at once. The last assertion also requires their
        // entry to vanish from Triggers, not merely to be emptied.
        trigger.RemoveAllListeners(EventTriggerType.PointerDown);
        heard.Clear();
        trigger.OnPointerDown(press);
        trigger.OnPointerUp(press);

        Assert.Equal(new[] { "up" }, heard);
        Assert.Equal(new[] { EventTriggerType.PointerUp }, trigger.Triggers.Select(e => e.EventId));
    }
}

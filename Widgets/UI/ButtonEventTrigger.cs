using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Turns pointer events into three plain events: <see cref="Down"/> on press, <see cref="Up"/> on a release
/// over the object, and <see cref="Released"/> on every release.
/// </summary>
public class ButtonEventTrigger : EventTrigger
{
    public event Action Down;
    public event Action Up;
    public event Action Released;

    public bool m_On;

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        m_On = true;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        m_On = false;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Down?.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (m_On)
            Up?.Invoke();
        Released?.Invoke();
    }

    /// <summary>Drops every listener of <see cref="Down"/> and <see cref="Up"/>; <see cref="Released"/> keeps its own.</summary>
    public void Clear()
    {
        Down = null;
        Up = null;
    }
}

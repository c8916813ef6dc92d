using Engine;

/// <summary>UI controls: values set without change events, dropdowns by option text, event-trigger entries, graphics switched on and off, toggle groups.</summary>
public static class UIExtensions
{
    /// <summary>Sets the slider's value without calling its change listeners.</summary>
    public static void SetValue(this Slider slider, float value) => slider.SetValueWithoutNotify(value);

    /// <summary>
    /// Sets the toggle without calling its change listeners; when its group turns the others off, theirs are not
    /// called either.
    /// </summary>
    public static void SetValue(this Toggle toggle, bool value) => toggle.SetIsOnWithoutNotify(value);

    /// <summary>Sets the input field's text without calling its change listeners.</summary>
    public static void SetValue(this InputField inputField, string value) => inputField.SetTextWithoutNotify(value);

    /// <summary>Selects the option at the index without calling the dropdown's change listeners.</summary>
    public static void SetValue(this Dropdown dropdown, int value) => dropdown.SetValueWithoutNotify(value);

    /// <summary>The text of the selected option.</summary>
    public static string StringValue(this Dropdown dropdown) => dropdown.Options[dropdown.Value].Text;

    /// <summary>
    /// Selects the first option whose text is <paramref name="value"/> through the ordinary setter (its listeners
    /// are called); no such option leaves the selection as it was.
    /// </summary>
    public static void SetStringValue(this Dropdown dropdown, string value)
    {
        var index = dropdown.Options.FindIndex(option => option.Text == value);
        if (index >= 0)
            dropdown.Value = index;
    }

    /// <summary>Appends an entry of that event type whose callback passes the event data, as pointer data, to the handler.</summary>
    public static void AddListener(this EventTrigger trigger, EventTriggerType type, Action<PointerEventData> handler)
    {
        var entry = new EventTriggerEntry(type);
        entry.Callback.AddListener(data => handler((PointerEventData)data));
        trigger.Triggers.Add(entry);
    }

    /// <summary>Removes every entry of that event type, from the last to the first.</summary>
    public static void RemoveAllListeners(this EventTrigger trigger, EventTriggerType type)
    {
        var entries = trigger.Triggers;
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i].EventId == type)
                entries.RemoveAt(i);
    }

    /// <summary>Enables or disables every UI graphic on the object and its descendants, inactive ones included.</summary>
    public static void SetAllGraphicsEnabled(this GameObject gameObject, bool enabled)
    {
        foreach (var graphic in gameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Enabled = enabled;
    }

    public static void EnableAllGraphics(this GameObject gameObject) => gameObject.SetAllGraphicsEnabled(true);

    public static void DisableAllGraphics(this GameObject gameObject) => gameObject.SetAllGraphicsEnabled(false);

    /// <summary>The first toggle of the group that is on; none on is an invalid-operation error.</summary>
    public static Toggle GetActiveElement(this ToggleGroup group)
    {
        var on = new List<Toggle>();
        group.GetActiveToggles(on);
        return on.Count > 0 ? on[0] : throw new InvalidOperationException($"No toggle of the group {group.Name} is on.");
    }

    /// <summary>
    /// Over the active toggles on the group's object and its descendants, in hierarchy order: turns the one at
    /// <paramref name="index"/> on and, when <paramref name="exclusive"/>, every other one off, through the
    /// toggles' ordinary setter (their listeners are called).
    /// </summary>
    public static void SetActiveElement(this ToggleGroup group, int index, bool exclusive)
    {
        var toggles = group.GameObject.GetComponentsInChildren<Toggle>();
        if (exclusive)
        {
            for (var i = 0; i < toggles.Length; i++)
                if (i != index && toggles[i].IsOn)
                    toggles[i].IsOn = false;
        }
        if (!toggles[index].IsOn)
            toggles[index].IsOn = true;
    }
}

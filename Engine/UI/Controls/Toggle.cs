namespace Engine;

/// <summary>
/// An on/off control: a click flips it; <see cref="Graphic"/> (the check mark) shows while it is on.
/// In a <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool m_IsOn;
    private ToggleGroup m_Group;

    /// <summary>The change event, raised with the new value; it can be swapped for another.</summary>
    [field: NonSerialized]
    public UIEvent<bool> OnValueChanged { get; set; } = new();

    /// <summary>The check mark: fully visible while on, hidden while off.</summary>
    public Graphic Graphic { get; set; }

    public ToggleGroup Group
    {
        get => m_Group;
        set
        {
            m_Group?.Unregister(this);
            m_Group = value;
            if (value != null && IsActiveAndEnabled)
                value.Register(this);
            if (value != null && m_IsOn && IsActiveAndEnabled)
                value.NotifyToggleOn(this);
        }
    }

    public bool IsOn
    {
        get => m_IsOn;
        set => Set(value, true);
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/> (the group still turns the others off, silently).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable())
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_Group?.Register(this);
        if (m_Group != null && m_IsOn)
            m_Group.NotifyToggleOn(this, false);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        m_Group?.Unregister(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (m_IsOn == value)
            return;
        if (!value && m_Group != null && IsActiveAndEnabled && !m_Group.AllowSwitchOff && !m_Group.AnyOtherOn(this))
            return;
        m_IsOn = value;
        if (value && m_Group != null && IsActiveAndEnabled)
            m_Group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic != null)
            Graphic.TintColor = Graphic.TintColor.WithAlpha(m_IsOn ? 1f : 0f);
    }
}

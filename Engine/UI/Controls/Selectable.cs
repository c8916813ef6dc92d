namespace Engine;

/// <summary>
/// Base of the controls: interactable (its own flag and the canvas groups above it), a target graphic tinted
/// by state (normal, highlighted, pressed, selected, disabled), selection on press.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    private bool m_Interactable = true;
    private Graphic m_TargetGraphic;

    public bool Interactable
    {
        get => m_Interactable;
        set
        {
            m_Interactable = value;
            ApplyState();
        }
    }

    /// <summary>The graphic the state tint goes on: the graphic on the control's own object unless another is set.</summary>
    public Graphic TargetGraphic
    {
        get => m_TargetGraphic ??= GetComponent<Graphic>();
        set => m_TargetGraphic = value;
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public RectTransform RectTransform => (RectTransform)Transform;

    [field: NonSerialized]
    protected bool IsPointerInside { get; private set; }

    [field: NonSerialized]
    protected bool IsPointerDown { get; private set; }

    [field: NonSerialized]
    protected bool HasSelection { get; private set; }

    /// <summary>Usable now: interactable, allowed by every canvas group above and active.</summary>
    public bool IsInteractable() => m_Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : HasSelection ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select()
    {
        var eventSystem = EventSystem.Current;
        if (eventSystem != null && !eventSystem.AlreadySelecting)
            eventSystem.SetSelectedGameObject(GameObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        if (IsInteractable())
            Select();
        IsPointerDown = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        IsPointerDown = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        ApplyState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        ApplyState();
    }

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        HasSelection = false;
        if (TargetGraphic != null && Transition == Transition.ColorTint)
            TargetGraphic.TintColor = Color.White;
    }

    /// <summary>Canvas groups above may change at any time, so the tint follows them after each frame's work.</summary>
    protected override void OnLateUpdate() => ApplyState();

    private void ApplyState()
    {
        if (Transition == Transition.ColorTint && TargetGraphic != null && IsActiveAndEnabled)
            TargetGraphic.TintColor = Colors.For(CurrentSelectionState);
    }
}

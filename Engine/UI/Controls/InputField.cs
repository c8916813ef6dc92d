namespace Engine;

/// <summary>
/// Text typed by the player. Selecting the field starts editing; typed characters are checked against
/// <see cref="ContentType"/> and <see cref="CharacterLimit"/>; backspace deletes; submit (Enter) raises
/// <see cref="OnSubmit"/> and ends editing; cancel (Escape) restores the text editing began with.
/// Ending the edit, by either or by selecting something else, raises <see cref="OnEndEdit"/>.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler
{
    private string m_Text = string.Empty;
    private TextGraphic m_TextComponent;
    [NonSerialized] private string m_TextAtStart;

    [field: NonSerialized]
    public UIEvent<string> OnValueChanged { get; set; } = new();

    [field: NonSerialized]
    public UIEvent<string> OnEndEdit { get; set; } = new();

    [field: NonSerialized]
    public UIEvent<string> OnSubmit { get; set; } = new();

    public ContentType ContentType { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The graphic shown in place of the text while it is empty.</summary>
    public Graphic Placeholder { get; set; }

    /// <summary>Where the text shows; tags in what the player types are shown as typed.</summary>
    public TextGraphic TextComponent
    {
        get => m_TextComponent;
        set
        {
            m_TextComponent = value;
            if (value is RichTextLabel label)
                label.RichText = false;
            UpdateDisplay();
        }
    }

    [field: NonSerialized]
    public bool IsFocused { get; private set; }

    /// <summary>The text; setting it keeps only what the content type accepts and raises <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => m_Text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Starts editing (and selects the field).</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable())
            return;
        if (!IsFocused)
        {
            IsFocused = true;
            m_TextAtStart = m_Text;
        }
        Select();
    }

    /// <summary>Ends editing, raising <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        OnEndEdit.Invoke(m_Text);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            ActivateInputField();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        var input = eventData.EventSystem.Input;
        if (!IsFocused || input == null)
            return;
        if (input.WasKeyPressed(UIKey.Cancel))
        {
            SetText(m_TextAtStart ?? string.Empty, true);
            EndEditing(eventData.EventSystem);
            return;
        }
        var text = m_Text;
        for (var i = 0; i < input.TypedCharacterCount; i++)
            text = Append(text, input.GetTypedCharacter(i));
        if (input.WasKeyPressed(UIKey.Backspace) && text.Length > 0)
            text = text[..^1];
        SetText(text, true);
        if (input.WasKeyPressed(UIKey.Submit))
        {
            OnSubmit.Invoke(m_Text);
            EndEditing(eventData.EventSystem);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateDisplay();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    private void EndEditing(EventSystem eventSystem)
    {
        DeactivateInputField();
        if (eventSystem.CurrentSelectedGameObject == GameObject && !eventSystem.AlreadySelecting)
            eventSystem.SetSelectedGameObject(null);
    }

    private void SetText(string value, bool notify)
    {
        var text = string.Empty;
        foreach (var c in value ?? string.Empty)
            text = Append(text, c);
        if (text == m_Text)
            return;
        m_Text = text;
        UpdateDisplay();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    /// <summary>The text with the character added, when the content type and the limit let it in.</summary>
    private string Append(string text, char c)
    {
        if (CharacterLimit > 0 && text.Length >= CharacterLimit)
            return text;
        switch (ContentType)
        {
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && text.Length == 0) ? text + c : text;
            case ContentType.DecimalNumber:
                if (c == ',')
                    c = '.';
                if (char.IsAsciiDigit(c) || (c == '-' && text.Length == 0) || (c == '.' && !text.Contains('.')))
                    return text + c;
                return text;
            default:
                return char.IsControl(c) ? text : text + c;
        }
    }

    private void UpdateDisplay()
    {
        if (m_TextComponent != null)
            m_TextComponent.Text = m_Text;
        if (Placeholder != null)
            Placeholder.Enabled = m_Text.Length == 0;
    }
}

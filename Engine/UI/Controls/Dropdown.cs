using System.Numerics;

namespace Engine;

/// <summary>
/// A choice among options. The caption shows the chosen option; a click opens a list built from
/// <see cref="Template"/> (an inactive object holding one item with a <see cref="Toggle"/>, the item's text
/// and image), drawn over everything above a full-screen blocker; picking an item or the blocker closes it.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private const int ListSortingOrder = 30000;

    private readonly List<DropdownOption> m_Options = new();
    private int m_Value;
    [NonSerialized] private GameObject m_List;
    [NonSerialized] private GameObject m_Blocker;

    /// <summary>The change event, raised with the new index; it can be swapped for another.</summary>
    [field: NonSerialized]
    public UIEvent<int> OnValueChanged { get; set; } = new();

    public List<DropdownOption> Options => m_Options;

    public TextGraphic CaptionText { get; set; }

    public Image CaptionImage { get; set; }

    /// <summary>The list's model, kept inactive: copied each time the list opens.</summary>
    public RectTransform Template { get; set; }

    /// <summary>The text of the template's item.</summary>
    public TextGraphic ItemText { get; set; }

    /// <summary>The image of the template's item, if it shows one.</summary>
    public Image ItemImage { get; set; }

    public bool IsExpanded => m_List != null;

    /// <summary>The index of the chosen option (clamped to the options).</summary>
    public int Value
    {
        get => m_Value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void ClearOptions()
    {
        m_Options.Clear();
        m_Value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
            m_Options.Add(new DropdownOption(text));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        m_Options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text and image in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = m_Value < m_Options.Count ? m_Options[m_Value] : null;
        if (CaptionText != null)
            CaptionText.Text = option?.Text ?? string.Empty;
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            Show();
    }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (!IsInteractable() || IsExpanded)
            return;
        if (Template == null || ItemText == null)
        {
            Log.Error($"[Dropdown] {Name} has no template or item text to build its list from.", this);
            return;
        }
        var item = ItemText.GetComponentInParent<Toggle>(true);
        if (item == null || !item.Transform.IsChildOf(Template))
        {
            Log.Error($"[Dropdown] The item text of {Name} is not inside a toggle of its template.", this);
            return;
        }
        var textPath = PathBelow(item.Transform, ItemText.Transform);
        var imagePath = ItemImage != null && ItemImage.Transform.IsChildOf(item.Transform) ? PathBelow(item.Transform, ItemImage.Transform) : null;
        var itemPath = PathBelow(Template, item.Transform);

        m_List = EngineObject.Instantiate(Template.GameObject, Template.Parent);
        m_List.Name = "Dropdown List";
        var listCanvas = m_List.GetComponent<Canvas>() ?? m_List.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = ListSortingOrder;
        if (m_List.GetComponent<GraphicRaycaster>() == null)
            m_List.AddComponent<GraphicRaycaster>();
        var itemModel = FindBelow(m_List.Transform, itemPath);
        itemModel.GameObject.SetActive(false);
        BuildItems((RectTransform)itemModel, textPath, imagePath);
        m_List.SetActive(true);
        m_Blocker = CreateBlocker();
    }

    /// <summary>Closes the list (it goes at the end of the frame).</summary>
    public void Hide()
    {
        if (m_List != null)
            Destroy(m_List);
        if (m_Blocker != null)
            Destroy(m_Blocker);
        m_List = null;
        m_Blocker = null;
    }

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private void Set(int value, bool notify)
    {
        var clamped = m_Options.Count == 0 ? 0 : System.Math.Clamp(value, 0, m_Options.Count - 1);
        if (clamped == m_Value)
            return;
        m_Value = clamped;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(clamped);
    }

    /// <summary>One copy of the item per option, stacked down from the top of the item's parent, which is sized to hold them.</summary>
    private void BuildItems(RectTransform model, string textPath, string imagePath)
    {
        var height = model.Size.Y;
        var content = (RectTransform)model.Parent;
        var list = (RectTransform)m_List.Transform;
        var padding = list.Size.Y - content.Size.Y;
        for (var i = 0; i < m_Options.Count; i++)
        {
            var index = i;
            var option = m_Options[i];
            var copy = EngineObject.Instantiate(model.GameObject, content);
            copy.Name = $"Item {i}: {option.Text}";
            var rect = (RectTransform)copy.Transform;
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(model.SizeDelta.X, height);
            rect.AnchoredPosition = new Vector2(0f, -i * height);
            if (FindBelow(copy.Transform, textPath)?.GameObject.GetComponent<TextGraphic>() is { } text)
                text.Text = option.Text;
            if (imagePath != null && FindBelow(copy.Transform, imagePath)?.GameObject.GetComponent<Image>() is { } image)
            {
                image.Sprite = option.Image;
                image.Enabled = option.Image != null;
            }
            copy.SetActive(true);
            var toggle = copy.GetComponent<Toggle>();
            toggle.SetIsOnWithoutNotify(i == m_Value);
            toggle.OnValueChanged.AddListener(_ => Choose(index));
        }
        content.SetSizeWithCurrentAnchors(1, m_Options.Count * height);
        list.SetSizeWithCurrentAnchors(1, m_Options.Count * height + padding);
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    /// <summary>A full-screen invisible button under the list, on the root canvas, that closes the list.</summary>
    private GameObject CreateBlocker()
    {
        var root = Canvas.FindParentCanvas(Transform)?.RootCanvas;
        var blocker = new GameObject("Blocker", typeof(RectTransform));
        blocker.Transform.SetParent(root != null ? root.Transform : Transform, false);
        var rect = (RectTransform)blocker.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        var canvas = blocker.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ListSortingOrder - 1;
        blocker.AddComponent<GraphicRaycaster>();
        blocker.AddComponent<InvisibleGraphic>();
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        return blocker;
    }

    private static Transform FindBelow(Transform root, string path) => path.Length == 0 ? root : root.Find(path);

    private static string PathBelow(Transform ancestor, Transform descendant)
    {
        var path = string.Empty;
        for (var t = descendant; t != null && t != ancestor; t = t.Parent)
            path = path.Length == 0 ? t.Name : t.Name + "/" + path;
        return path;
    }
}

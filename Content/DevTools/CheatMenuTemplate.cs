using System.Numerics;
using Brelvik.Cheats;
using Content.MobileServices;
using Engine;

namespace Content.DevTools;

/// <summary>
/// The cheat menu: a full-screen panel of entries that slides in from the top, opened by an invisible square at
/// the middle of the top edge (the corners hold the game's back button, coin counter and settings button), which a
/// faint marked square under the panel shows; one entry template per cheat kind. It draws over the game and the
/// consent screens (950) and under the full-screen ads (1000).
/// </summary>
public static class CheatMenuTemplate
{
    public const string TEMPLATE_NAME = "CheatMenuCanvas";

    private const int SortingOrder = 980;
    private const float ShortRow = 110f;
    private const float TallRow = 200f;
    private static readonly Vector2 OpenButtonSize = new(120f, 120f);
    private static readonly Color MarkerColor = UIBuilder.PanelColor with { A = 0.35f };
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static void Register() => Resources.RegisterTemplate(TEMPLATE_NAME, Build);

    private static GameObject Build()
    {
        var root = UIBuilder.Canvas(TEMPLATE_NAME, SortingOrder);
        root.GetComponent<Canvas>().Enabled = false;
        var menu = root.AddComponent<CheatMenuCanvas>();
        menu.m_CanvasAlignment = CheatMenuCanvas.CanvasAlignment.UpperCenter;

        var panel = UIBuilder.Box("Menu", root.Transform, UIBuilder.PanelColor, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        UIBuilder.Stretch(panel.RectTransform);
        panel.GameObject.AddComponent<CanvasGroup>();
        menu.m_MenuContainer = panel.RectTransform;
        UIBuilder.Label("Title", panel.Transform, "Cheats", TopLeft, new Vector2(40f, -40f), new Vector2(600f, 100f), TextAnchor.MiddleLeft, 60f);
        menu.m_CloseButton = UIBuilder.Button("Close", panel.Transform, "X", new Vector2(1f), new Vector2(-40f, -40f), new Vector2(100f, 100f));

        var entries = UIBuilder.Rect("Entries", panel.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        entries.AnchorMax = Vector2.One;
        entries.OffsetMin = new Vector2(40f, 40f);
        entries.OffsetMax = new Vector2(-40f, -180f);
        var layout = entries.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildForceExpandHeight = false;
        menu.m_MethodsButtonsContainer = entries;

        var position = menu.GetButtonPositions[(int)menu.m_CanvasAlignment - 1];
        var open = UIBuilder.Box("Open Button", root.Transform, Color.White, position.m_Anchors, Vector2.Zero, OpenButtonSize);
        open.RectTransform.Pivot = position.m_Pivot;
        open.GameObject.AddComponent<CanvasGroup>();
        menu.m_OpenButtonContainer = open.RectTransform;
        menu.m_OpenButton = open.GameObject.AddComponent<Button>();
        AddCornerMarker(root.Transform, position);

        menu.m_CheatMenuButton = Templates.Build(() => ButtonEntry<CheatMenuButton>("Run")).GetComponent<CheatMenuButton>();
        menu.m_CheatMenuDoOnce = Templates.Build(() => ButtonEntry<CheatMenuDoOnce>("Run once")).GetComponent<CheatMenuDoOnce>();
        menu.m_CheatMenuToggle = Templates.Build(ToggleEntry).GetComponent<CheatMenuToggle>();
        menu.m_CheatMenuDropdown = Templates.Build(DropdownEntry).GetComponent<CheatMenuDropdown>();
        menu.m_CheatMenuSlider = Templates.Build(SliderEntry).GetComponent<CheatMenuSlider>();
        menu.m_CheatMenuSelection = Templates.Build(SelectionEntry).GetComponent<CheatMenuSelection>();
        return root;
    }

    /// <summary>Where the open button is, drawn first so the open panel covers it; taps go through it to the button.</summary>
    private static void AddCornerMarker(Transform root, CheatMenuCanvas.ButtonPositions position)
    {
        var marker = UIBuilder.Box("Open Marker", root, MarkerColor, position.m_Anchors, Vector2.Zero, OpenButtonSize);
        marker.RectTransform.Pivot = position.m_Pivot;
        marker.RaycastTarget = false;
        marker.Transform.SetSiblingIndex(0);
        var label = UIBuilder.Label("Label", marker.Transform, "DEV", new Vector2(0.5f), Vector2.Zero, OpenButtonSize, fontSize: 30f);
        label.Color = UIBuilder.TextColor with { A = 0.85f };
    }

    private static GameObject ButtonEntry<T>(string text) where T : CheatMenuButton
    {
        var entry = Entry<T>(ShortRow);
        UIBuilder.Button("Button", entry.Transform, text, Right, new Vector2(-16f, 0f), new Vector2(240f, 84f));
        return entry.GameObject;
    }

    private static GameObject ToggleEntry()
    {
        var entry = Entry<CheatMenuToggle>(ShortRow);
        var box = UIBuilder.Box("Toggle", entry.Transform, UIBuilder.ControlColor, Right, new Vector2(-16f, 0f), new Vector2(84f, 84f));
        entry.m_Toggle = box.GameObject.AddComponent<Toggle>();
        entry.m_Toggle.Graphic = UIBuilder.Box("Check", box.Transform, ConsentUI.Accent, new Vector2(0.5f), Vector2.Zero, new Vector2(56f, 56f));
        return entry.GameObject;
    }

    private static GameObject DropdownEntry()
    {
        var entry = Entry<CheatMenuDropdown>(TallRow);
        var face = UIBuilder.Box("Dropdown", entry.Transform, Color.White, BottomLeft, new Vector2(16f, 16f), new Vector2(640f, 84f));
        var dropdown = face.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = UIBuilder.Label("Caption", face.Transform, "", new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 84f));
        dropdown.CaptionText.Color = ConsentUI.Ink;
        var list = UIBuilder.Box("Template", face.Transform, Color.White, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(640f, 400f));
        list.RectTransform.Pivot = new Vector2(0.5f, 1f);
        list.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var item = UIBuilder.Box("Item", list.Transform, Color.White, TopLeft, Vector2.Zero, new Vector2(640f, 80f));
        item.GameObject.AddComponent<LayoutElement>().PreferredHeight = 80f;
        item.GameObject.AddComponent<Toggle>();
        dropdown.ItemText = UIBuilder.Label("Item Label", item.Transform, "", new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 80f));
        dropdown.ItemText.Color = ConsentUI.Ink;
        dropdown.Template = list.RectTransform;
        list.GameObject.SetActive(false);
        entry.m_DropDown = dropdown;
        entry.m_ButtonTriggerParent = TriggerButton(entry.Transform, "Go");
        return entry.GameObject;
    }

    private static GameObject SliderEntry()
    {
        var entry = Entry<CheatMenuSlider>(TallRow);
        entry.m_LeftValueText = UIBuilder.Label("Min", entry.Transform, "", BottomLeft, new Vector2(16f, 16f), new Vector2(140f, 84f));
        entry.m_Slider = UIBuilder.Slider("Slider", entry.Transform, BottomLeft, new Vector2(180f, 46f), new Vector2(300f, 24f));
        entry.m_RightValueText = UIBuilder.Label("Max", entry.Transform, "", BottomLeft, new Vector2(500f, 16f), new Vector2(140f, 84f));
        entry.m_CurrentValueField = UIBuilder.Field("Value", entry.Transform, BottomRight, new Vector2(-200f, 16f), new Vector2(200f, 84f));
        entry.m_ButtonTriggerParent = TriggerButton(entry.Transform, "Set");
        return entry.GameObject;
    }

    private static GameObject SelectionEntry()
    {
        var entry = Entry<CheatMenuSelection>(TallRow);
        entry.m_LeftButton = UIBuilder.Button("Left", entry.Transform, "", BottomLeft, new Vector2(16f, 16f), new Vector2(220f, 84f), UIBuilder.ControlColor);
        entry.m_LeftValueText = entry.m_LeftButton.GetComponentInChildren<RichTextLabel>(true);
        entry.m_CurrentValueField = UIBuilder.Field("Value", entry.Transform, BottomCentre, new Vector2(-90f, 16f), new Vector2(260f, 84f));
        entry.m_RightButton = UIBuilder.Button("Right", entry.Transform, "", BottomCentre, new Vector2(110f, 16f), new Vector2(220f, 84f), UIBuilder.ControlColor);
        entry.m_RightButton.RectTransform.Pivot = new Vector2(0f, 0f);
        entry.m_RightValueText = entry.m_RightButton.GetComponentInChildren<RichTextLabel>(true);
        entry.m_ButtonTriggerParent = TriggerButton(entry.Transform, "Set");
        return entry.GameObject;
    }

    /// <summary>A row of the given height with the cheat's name along its top (or its left, in a short row).</summary>
    private static T Entry<T>(float height) where T : CheatMenuBase
    {
        var row = new GameObject(typeof(T).Name, typeof(RectTransform));
        row.AddComponent<Image>().Color = UIBuilder.RowColor;
        row.AddComponent<LayoutElement>().PreferredHeight = height;
        var entry = row.AddComponent<T>();
        var tall = height > ShortRow;
        entry.m_CheatName = UIBuilder.Label("Name", row.Transform, "", tall ? TopLeft : Left, tall ? new Vector2(24f, -8f) : new Vector2(24f, 0f),
            new Vector2(700f, 84f), TextAnchor.MiddleLeft);
        return entry;
    }

    /// <summary>The holder of a trigger button at the row's lower right.</summary>
    private static GameObject TriggerButton(Transform row, string text)
    {
        var holder = UIBuilder.Rect("Trigger", row, BottomRight, new Vector2(-16f, 16f), new Vector2(160f, 84f));
        UIBuilder.Button("Button", holder, text, new Vector2(0.5f), Vector2.Zero, new Vector2(160f, 84f));
        return holder.GameObject;
    }
}

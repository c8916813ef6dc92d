using System.Numerics;
using Brelvik.Controls;
using Content.MobileServices;
using Engine;

namespace Content.Controls;

/// <summary>The input recorder's panel: a bar across the top of the screen, hidden until its access gesture.</summary>
public static class InputRecorderTemplate
{
    private const int SortingOrder = 1000;
    private static readonly Vector2 ButtonSize = new(150f, 90f);

    public static void Register() => Resources.RegisterTemplate(InputRecorderCanvas.TEMPLATE_NAME, Build);

    private static GameObject Build()
    {
        var root = new GameObject(InputRecorderCanvas.TEMPLATE_NAME, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler),
            typeof(GraphicRaycaster));
        var canvas = root.GetComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.Enabled = false;
        root.GetComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;

        var bar = ConsentUI.Box("Bar", root.Transform, ConsentUI.Card);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, 420f);
        bar.AnchoredPosition = Vector2.Zero;

        var panel = root.AddComponent<InputRecorderCanvas>();
        panel.ActiveSequenceText = ConsentUI.Label("Sequence", bar, new Vector2(0f, 150f), new Vector2(900f, 60f), 34f, ConsentUI.Ink);
        panel.FilterText = ConsentUI.Label("Filter", bar, new Vector2(0f, 100f), new Vector2(900f, 40f), 28f, ConsentUI.Subtle);
        panel.CurrentTimeText = ConsentUI.Label("Time", bar, new Vector2(-120f, 45f), new Vector2(200f, 50f), 36f, ConsentUI.Ink);
        panel.DurationText = ConsentUI.Label("Duration", bar, new Vector2(120f, 45f), new Vector2(200f, 50f), 36f, ConsentUI.Ink);
        var clock = ConsentUI.Box("Clock", bar, ConsentUI.Muted, new Vector2(0f, 0f), new Vector2(800f, 16f));
        var fill = ConsentUI.Box("Fill", clock, Color.White);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SizeDelta = Vector2.Zero;
        panel.ClockFill = fill.GetComponent<Image>();

        panel.PreviousButton = Button("Previous", "<", bar, -400f);
        panel.RecordButton = Button("Record", "Rec", bar, -240f);
        panel.PlaybackButton = Button("Playback", "Play", bar, -80f);
        panel.StopButton = Button("Stop", "Stop", bar, -80f);
        panel.StopButton.GameObject.SetActive(false);
        panel.DeleteButton = Button("Delete", "Del", bar, 80f);
        panel.NextButton = Button("Next", ">", bar, 240f);
        panel.CloseButton = Button("Close", "X", bar, 400f);

        var autoHide = ConsentUI.Box("Auto Hide", bar, ConsentUI.Muted, new Vector2(-400f, -175f), new Vector2(50f, 50f));
        panel.AutoHideToggle = autoHide.GameObject.AddComponent<Toggle>();
        ConsentUI.Label("Auto Hide Label", bar, new Vector2(-250f, -175f), new Vector2(220f, 50f), 28f, ConsentUI.Ink, TextAnchor.MiddleLeft).Text = "Auto hide";

        var picker = ConsentUI.Box("Name Picker", root.Transform, ConsentUI.Card, Vector2.Zero, new Vector2(800f, 300f));
        var field = ConsentUI.Box("Name Field", picker, Color.White, new Vector2(0f, 60f), new Vector2(700f, 90f));
        panel.NameField = field.GameObject.AddComponent<InputField>();
        panel.NameField.TextComponent = ConsentUI.Label("Text", field, Vector2.Zero, new Vector2(680f, 90f), 36f, ConsentUI.Ink);
        panel.NameGoButton = Button("Go", "Go", picker, 150f);
        panel.NameCancelButton = Button("Cancel", "Cancel", picker, -150f);
        panel.NamePicker = picker.GameObject;
        picker.GameObject.SetActive(false);
        return root;
    }

    private static Button Button(string name, string label, Transform parent, float x)
    {
        var button = ConsentUI.Button(name, parent, new Vector2(x, -80f), ButtonSize, ConsentUI.Accent);
        button.Label.Text = label;
        return button.Button;
    }
}

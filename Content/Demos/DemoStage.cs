using System.Numerics;
using Brelvik.Cheats;
using Brelvik.Demo;
using Engine;

namespace Content.Demos;

/// <summary>What every module demo scene starts with: a camera, a light, and a canvas with a title, a hint and an event system.</summary>
internal static class DemoStage
{
    public static readonly Color Background = new(0.12f, 0.13f, 0.16f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The main camera at z −10 looking along +z (orthographic when asked, showing 10 units top to bottom).</summary>
    public static Camera Camera(bool orthographic = false)
    {
        var camera = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = Background;
        camera.Orthographic = orthographic;
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Transform.Rotation = Quaternion.Euler(40f, 30f, 0f);
        RenderSettings.AmbientLight = new Color(0.35f, 0.35f, 0.4f);
        return camera;
    }

    /// <summary>
    /// A screen canvas with the demo's title at the top and a hint along the bottom; both are marked for the cheat
    /// "Cheats : Show hidden elements", for clean captures of the demo.
    /// </summary>
    public static Transform Canvas(string title, string hint)
    {
        var canvas = UIBuilder.Canvas("Canvas", 0);
        Hideable(UIBuilder.Label("Title", canvas.Transform, title, Top, new Vector2(0f, -40f), new Vector2(1000f, 90f), TextAnchor.MiddleCenter, 56f));
        Hideable(UIBuilder.Label("Hint", canvas.Transform, hint, Bottom, new Vector2(0f, 40f), new Vector2(1000f, 200f), TextAnchor.LowerCenter, 32f));
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return canvas.Transform;
    }

    /// <summary>A one-line hint in the middle of the screen of what to press first; it goes at the first press.</summary>
    public static void FirstPressHint(Transform canvas, string text)
    {
        var label = UIBuilder.Label("First Press Hint", canvas, text, new Vector2(0.5f), Vector2.Zero, new Vector2(1000f, 80f), TextAnchor.MiddleCenter, 44f);
        label.GameObject.AddComponent<FirstPressHint>();
        Hideable(label);
    }

    private static void Hideable(Graphic label)
    {
        var mark = label.GameObject.AddComponent<HideEntityCheat>();
        mark.CheckComponent();
        mark.m_HideGraphics = true;
    }

    /// <summary>A button centred at <paramref name="position"/> of the canvas (from its centre) calling <paramref name="onClick"/>.</summary>
    public static Button Button(Transform canvas, string text, Vector2 position, Action onClick, float width = 300f)
    {
        var button = UIBuilder.Button(text, canvas, text, new Vector2(0.5f), position, new Vector2(width, 110f));
        if (onClick != null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    public static GameObject Cube(string name, Vector3 position, Color color, float size = 1f) =>
        Game.Scenes.SceneParts.Primitive(PrimitiveType.Cube, name, null, position, new Vector3(size), color);
}

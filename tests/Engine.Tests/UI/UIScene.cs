using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.UI;

/// <summary>A test world with a screen of a chosen size, finger input and builders for canvases and rectangles.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int width = 540, int height = 960)
    {
        World = TestWorld.Create();
        Engine.Input.Source = Fingers;
        SetScreen(width, height);
    }

    public TestWorld World { get; }

    public HeadlessInputSource Fingers { get; } = new();

    public void Dispose() => World.Dispose();

    /// <summary>Reports a new screen size and runs a frame so the canvases follow it.</summary>
    public void SetScreen(int width, int height)
    {
        Fingers.SetScreen(ScreenMetrics.Full(width, height, 0f));
        World.Step();
    }

    public Canvas Canvas(string name, int sortingOrder = 0, bool raycaster = true)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas));
        if (raycaster)
            go.AddComponent<GraphicRaycaster>();
        var canvas = go.GetComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle under a parent: anchors, pivot, anchored position and size delta, with components.</summary>
    public RectTransform Rect(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size,
        Vector2? pivot = null, params Type[] components)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent.Transform, false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        foreach (var type in components)
            go.AddComponent(type);
        return rect;
    }

    /// <summary>A centred rectangle with one component of type T, returned.</summary>
    public T Add<T>(string name, Component parent, Vector2 position, Vector2 size) where T : Component =>
        Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), position, size, null, typeof(T)).GetComponent<T>();

    public EventSystem EventSystem() => new GameObject("EventSystem", typeof(EventSystem)).GetComponent<EventSystem>();

    public void Press(Vector2 at, int finger = 0)
    {
        Fingers.Touch(finger, at);
        World.Step();
    }

    public void Move(Vector2 to, int finger = 0)
    {
        Fingers.Touch(finger, to);
        World.Step();
    }

    public void Release(int finger = 0)
    {
        Fingers.Release(finger);
        World.Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    public static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }
}

using System.Numerics;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads the mouse, keyboard and window each frame. Positions are mapped into the letterboxed game picture
/// (pixels from its bottom-left); the mouse stands in for touch (the input model makes the left button finger 0).
/// </summary>
internal sealed class RaylibInputSource(int aspectWidth, int aspectHeight) : IInputSource
{
    public void Poll(RawInput into)
    {
        var area = Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), aspectWidth, aspectHeight);
        into.Screen = ScreenMetrics.Full(area.Width, area.Height, Dpi());
        into.Touches.Clear();
        var mouse = GetMousePosition();
        into.MousePosition = new Vector2(mouse.X - area.X, area.Height - (mouse.Y - area.Y));
        into.MouseButtons[0] = IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        into.MouseButtons[1] = IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        into.MouseButtons[2] = IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        into.ScrollDelta = GetMouseWheelMoveV();
        foreach (var (key, raylibKey) in KeyMap.Pairs)
            into.Keys[(int)key] = IsKeyDown(raylibKey);
    }

    /// <summary>Pixels per inch of the monitor, or 0 when it reports no physical size.</summary>
    private static float Dpi()
    {
        var monitor = GetCurrentMonitor();
        var millimetres = GetMonitorPhysicalWidth(monitor);
        return millimetres > 0 ? GetMonitorWidth(monitor) / (millimetres / 25.4f) : 0f;
    }
}

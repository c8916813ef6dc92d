using System.Numerics;

namespace Engine;

/// <summary>This frame's input in the current world: touches, mouse, keys, gyroscope. Positions are screen pixels from the bottom-left.</summary>
public static class Input
{
    private static InputSystem System => World.Current.GetSystem<InputSystem>();

    /// <summary>Where input comes from (a <see cref="HeadlessInputSource"/> until a backend sets its own).</summary>
    public static IInputSource Source
    {
        get => System.Source;
        set => System.Source = value;
    }

    /// <summary>The left mouse button acts as finger 0 while no real finger is down (on by default).</summary>
    public static bool MouseAsTouch
    {
        get => System.MouseAsTouch;
        set => System.MouseAsTouch = value;
    }

    public static int TouchCount => System.Touches.Count;

    public static Touch GetTouch(int index) => System.Touches[index];

    /// <summary>This frame's touches; read-only.</summary>
    public static IReadOnlyList<Touch> Touches => System.Touches;

    public static bool TouchSupported => true;

    public static Vector2 MousePosition => System.MousePosition;

    public static Vector2 MouseScrollDelta => System.ScrollDelta;

    public static bool GetMouseButton(int button) => System.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => System.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => System.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => System.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => System.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => System.GetKeyUp(key);

    public static bool AnyKey => System.AnyKey;

    public static Gyroscope Gyro => System.Gyro;
}

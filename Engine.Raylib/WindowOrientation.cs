namespace Engine.Raylib;

/// <summary>How the game's screen is held: upright (taller than wide) or on its side.</summary>
public enum WindowOrientation
{
    Portrait,
    Landscape,
}

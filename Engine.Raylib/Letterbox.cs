namespace Engine.Raylib;

/// <summary>The largest rectangle of the game's aspect centred in the window (top-left origin, y down); the rest is black.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int aspectWidth, int aspectHeight)
    {
        windowWidth = System.Math.Max(1, windowWidth);
        windowHeight = System.Math.Max(1, windowHeight);
        var width = windowWidth;
        var height = (int)((long)width * aspectHeight / aspectWidth);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)((long)height * aspectWidth / aspectHeight);
        }
        width = System.Math.Max(1, width);
        height = System.Math.Max(1, height);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}

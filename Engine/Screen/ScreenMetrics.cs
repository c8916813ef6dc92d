namespace Engine;

/// <summary>The screen's size in pixels, its density and the area free of notches and bars (pixels from the bottom-left).</summary>
public readonly record struct ScreenMetrics(int Width, int Height, float Dpi, Rect SafeArea)
{
    /// <summary>A portrait phone screen with no density reported.</summary>
    public static ScreenMetrics Default => Full(540, 960, 0f);

    /// <summary>A screen whose safe area is all of it.</summary>
    public static ScreenMetrics Full(int width, int height, float dpi) => new(width, height, dpi, new Rect(0, 0, width, height));
}

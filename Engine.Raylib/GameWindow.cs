namespace Engine.Raylib;

/// <summary>
/// A game's window: its title, and its starting size as the short and long side of the screen the game is made for,
/// held in <see cref="Orientation"/>. Resizing keeps the game picture at this aspect, with black bars around it; a
/// headless run lays the game out on a screen of this size.
/// </summary>
public sealed record GameWindow
{
    public const int DefaultShortSide = 540;
    public const int DefaultLongSide = 960;

    /// <summary>The title bar's text; null shows <see cref="Application.ProductName"/>.</summary>
    public string Title { get; init; }

    public WindowOrientation Orientation { get; init; } = WindowOrientation.Portrait;

    public int ShortSide { get; init; } = DefaultShortSide;

    public int LongSide { get; init; } = DefaultLongSide;

    public int Width => Orientation == WindowOrientation.Portrait ? ShortSide : LongSide;

    public int Height => Orientation == WindowOrientation.Portrait ? LongSide : ShortSide;

    /// <summary>Throws when the sides are not positive or the short side is the longer one.</summary>
    public void Check()
    {
        if (ShortSide <= 0 || LongSide < ShortSide)
            throw new ArgumentOutOfRangeException(nameof(ShortSide),
                $"A window needs a positive short side no longer than its long side, not {ShortSide} and {LongSide}.");
        if (!Enum.IsDefined(Orientation))
            throw new ArgumentOutOfRangeException(nameof(Orientation), $"{Orientation} is not a window orientation.");
    }
}

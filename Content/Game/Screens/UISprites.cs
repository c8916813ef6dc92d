using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;

namespace Content.Game.Screens;

/// <summary>
/// The screens' pictures, drawn at start-up from <see cref="IconShapes"/> with their edges smoothed over one pixel:
/// single pictures in white, so that an image's colour tints them, and the coloured sheet that rich-text labels' sprite
/// tags draw from.
/// </summary>
public static class UISprites
{
    private const int Size = 128;
    private const int SheetCell = 64;
    private const int SheetColumns = 6;
    private const int ConfettiWidth = 500;
    private const int ConfettiHeight = 110;

    /// <summary>The pixels of every picture by name, worked out once: textures are made anew for each world.</summary>
    private static readonly ConcurrentDictionary<string, Color[]> s_Pixels = new();

    /// <summary>Each world's single pictures by name.</summary>
    private static readonly ConditionalWeakTable<World, Dictionary<string, Sprite>> s_Sprites = new();

    /// <summary>
    /// The sheet "UIIcons" in its fixed order: the unlock screen's stats show 10, 15 and 16, the shop names "Coins".
    /// </summary>
    private static readonly (string Name, Func<Vector2, float> Shape, Color Color)[] s_SheetIcons =
    [
        ("Coins", IconShapes.Coin, Palette.Gold),
        ("Star", IconShapes.Star, Palette.Gold),
        ("Skull", IconShapes.Skull, Palette.Danger),
        ("Chest", IconShapes.Chest, Palette.Hex(0x8B5A2B)),
        ("Video", IconShapes.Video, Palette.Reward),
        ("Gear", IconShapes.Gear, Palette.Slate),
        ("Hand", IconShapes.Hand, Palette.Ink),
        ("Arrow", IconShapes.DownArrow, Palette.Gold),
        ("Check", IconShapes.Check, Palette.Play),
        ("Crown", IconShapes.Crown, Palette.Gold),
        ("Lightning", IconShapes.Lightning, Palette.Hex(0xFF8C42)),
        ("Cross", IconShapes.Cross, Palette.Danger),
        ("Shield", IconShapes.Shield, Palette.Buy),
        ("Bomb", IconShapes.Bomb, Palette.Ink),
        ("Lock", IconShapes.Lock, Palette.Slate),
        ("Sword", IconShapes.Sword, Palette.Slate),
        ("Heart", IconShapes.Heart, Palette.Danger),
    ];

    /// <summary>A rectangle with corners of radius 40 pixels, sliced so that any size keeps them round.</summary>
    public static Sprite RoundedRect() => Draw("RoundedRect", p => IconShapes.RoundedSquare(p, 40f / (Size / 2f)), new Vector4(48f));

    public static Sprite Circle() => Draw("Circle", IconShapes.Circle);

    public static Sprite Ring() => Draw("Ring", IconShapes.Ring);

    public static Sprite Coin() => Draw("Coin", IconShapes.Coin);

    public static Sprite TimesBadge() => Draw("TimesBadge", IconShapes.TimesBadge);

    public static Sprite Check() => Draw("Check", IconShapes.Check);

    public static Sprite Cross() => Draw("Cross", IconShapes.Cross);

    public static Sprite Skull() => Draw("Skull", IconShapes.Skull);

    public static Sprite Star() => Draw("Star", IconShapes.Star);

    public static Sprite Hand() => Draw("Hand", IconShapes.Hand);

    public static Sprite DownArrow() => Draw("DownArrow", IconShapes.DownArrow);

    public static Sprite BackArrow() => Draw("BackArrow", IconShapes.BackArrow);

    public static Sprite Gear() => Draw("Gear", IconShapes.Gear);

    public static Sprite Video() => Draw("Video", IconShapes.Video);

    public static Sprite Lock() => Draw("Lock", IconShapes.Lock);

    public static Sprite Bin() => Draw("Bin", IconShapes.Bin);

    /// <summary>The inline sprite sheet of rich-text labels, all its icons cut from one texture.</summary>
    public static SpriteSheet Icons()
    {
        var rows = (s_SheetIcons.Length + SheetColumns - 1) / SheetColumns;
        var texture = new Texture2D(SheetColumns * SheetCell, rows * SheetCell) { Name = "UIIcons" };
        var cells = Enumerable.Range(0, s_SheetIcons.Length)
            .Select(i => new Rect(i % SheetColumns * SheetCell, (rows - 1 - i / SheetColumns) * SheetCell, SheetCell, SheetCell))
            .ToArray();
        texture.SetPixels(s_Pixels.GetOrAdd("UIIcons", _ =>
        {
            var pixels = new Color[texture.Width * texture.Height];
            for (var i = 0; i < cells.Length; i++)
                Paint(pixels, texture.Width, cells[i], s_SheetIcons[i].Shape, s_SheetIcons[i].Color);
            return pixels;
        }));
        texture.Apply();
        var sprites = cells.Select((cell, i) =>
        {
            var sprite = Sprite.Create(texture, cell, new Vector2(0.5f));
            sprite.Name = s_SheetIcons[i].Name;
            return sprite;
        }).ToList();
        return new SpriteSheet("UIIcons", sprites);
    }

    /// <summary>A strip of confetti pieces in the palette's confetti colours, scattered the same way every time.</summary>
    public static Sprite Confetti() => Picture("Confetti", ConfettiWidth, ConfettiHeight, default, PaintConfetti);

    /// <summary>A white picture of the shape (an image's colour tints it).</summary>
    private static Sprite Draw(string name, Func<Vector2, float> shape, Vector4 border = default) =>
        Picture(name, Size, Size, border, () =>
        {
            var pixels = new Color[Size * Size];
            Paint(pixels, Size, new Rect(0, 0, Size, Size), shape, Color.White);
            return pixels;
        });

    /// <summary>
    /// A picture on a texture of its own, made once per world and shared by every image that shows it (its pixels
    /// are worked out once per process).
    /// </summary>
    private static Sprite Picture(string name, int width, int height, Vector4 border, Func<Color[]> paint)
    {
        var sprites = s_Sprites.GetOrCreateValue(World.Current);
        lock (sprites)
        {
            if (sprites.TryGetValue(name, out var sprite) && sprite)
                return sprite;
            var texture = new Texture2D(width, height) { Name = name };
            texture.SetPixels(s_Pixels.GetOrAdd(name, _ => paint()));
            texture.Apply();
            return sprites[name] = Sprite.Create(texture, new Rect(0, 0, width, height), new Vector2(0.5f), border: border);
        }
    }

    /// <summary>Small turned rectangles, each in one confetti colour, with edges smoothed over a pixel.</summary>
    private static Color[] PaintConfetti()
    {
        var pixels = new Color[ConfettiWidth * ConfettiHeight];
        var random = new Random(7);
        for (var piece = 0; piece < 70; piece++)
        {
            var centre = new Vector2(random.NextSingle() * ConfettiWidth, random.NextSingle() * ConfettiHeight);
            var half = new Vector2(2.5f + random.NextSingle() * 3f, 1.2f + random.NextSingle() * 1.3f);
            var turn = random.NextSingle() * MathF.PI;
            var (sin, cos) = MathF.SinCos(turn);
            var colour = Palette.Confetti[random.Next(Palette.Confetti.Length)];
            var reach = (int)MathF.Ceiling(half.Length()) + 1;
            for (var y = Math.Max(0, (int)centre.Y - reach); y < Math.Min(ConfettiHeight, (int)centre.Y + reach); y++)
                for (var x = Math.Max(0, (int)centre.X - reach); x < Math.Min(ConfettiWidth, (int)centre.X + reach); x++)
                {
                    var d = new Vector2(x + 0.5f, y + 0.5f) - centre;
                    var local = new Vector2(MathF.Abs(d.X * cos + d.Y * sin), MathF.Abs(-d.X * sin + d.Y * cos)) - half;
                    var coverage = Math.Clamp(0.5f - MathF.Max(local.X, local.Y), 0f, 1f);
                    if (coverage > pixels[y * ConfettiWidth + x].A)
                        pixels[y * ConfettiWidth + x] = colour with { A = coverage };
                }
        }
        return pixels;
    }

    /// <summary>Paints the shape over a square area of the pixels, its coverage in the colour's alpha.</summary>
    private static void Paint(Color[] pixels, int width, Rect area, Func<Vector2, float> shape, Color color)
    {
        var size = (int)area.Width;
        var pixel = 2f / size;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel - 1f, (y + 0.5f) * pixel - 1f);
                var coverage = Math.Clamp(0.5f - shape(p) / pixel, 0f, 1f);
                pixels[((int)area.Y + y) * width + (int)area.X + x] = color with { A = color.A * coverage };
            }
        }
    }
}

using System.Numerics;
using Engine;

namespace Content.Game.Screens;

/// <summary>
/// The screens' pictures, white on clear so that an image's colour tints them. Each is drawn from a signed distance
/// (negative inside) over p in [-1, 1] with y up, its edge smoothed over one pixel.
/// </summary>
public static class UISprites
{
    private const int Size = 128;

    /// <summary>A rectangle with corners of radius 40 pixels, sliced so that any size keeps them round.</summary>
    public static Sprite RoundedRect() => Draw("RoundedRect", p =>
    {
        const float radius = 40f / (Size / 2f);
        var corner = Vector2.Max(Vector2.Abs(p) - new Vector2(1f - radius), Vector2.Zero);
        return corner.Length() - radius;
    }, new Vector4(48f));

    public static Sprite Circle() => Draw("Circle", p => Disc(p, Vector2.Zero, 0.96f));

    public static Sprite Ring() => Draw("Ring", p => MathF.Abs(p.Length() - 0.84f) - 0.12f);

    /// <summary>A disc with a groove inside its rim.</summary>
    public static Sprite Coin() => Draw("Coin", p => Cut(Disc(p, Vector2.Zero, 0.96f), MathF.Abs(p.Length() - 0.68f) - 0.06f));

    public static Sprite Check() => Draw("Check", p =>
        MathF.Min(Segment(p, new Vector2(-0.6f, 0.05f), new Vector2(-0.18f, -0.4f)),
            Segment(p, new Vector2(-0.18f, -0.4f), new Vector2(0.62f, 0.48f))) - 0.14f);

    public static Sprite Cross() => Draw("Cross", p =>
        MathF.Min(Segment(p, new Vector2(-0.55f, -0.55f), new Vector2(0.55f, 0.55f)),
            Segment(p, new Vector2(-0.55f, 0.55f), new Vector2(0.55f, -0.55f))) - 0.14f);

    /// <summary>An arrow pointing left.</summary>
    public static Sprite BackArrow() => Draw("BackArrow", p => MathF.Min(
        Box(p, new Vector2(0.1f, 0f), new Vector2(0.55f, 0.12f)),
        MathF.Min(Segment(p, new Vector2(-0.6f, 0f), new Vector2(-0.12f, 0.48f)), Segment(p, new Vector2(-0.6f, 0f), new Vector2(-0.12f, -0.48f))) - 0.12f));

    /// <summary>A wheel with eight teeth and a hole in the middle.</summary>
    public static Sprite Gear() => Draw("Gear", p =>
    {
        const float tooth = MathF.Tau / 8f;
        var angle = MathF.Round(MathF.Atan2(p.Y, p.X) / tooth) * tooth;
        var local = new Vector2(p.X * MathF.Cos(angle) + p.Y * MathF.Sin(angle), p.Y * MathF.Cos(angle) - p.X * MathF.Sin(angle));
        var wheel = MathF.Min(Disc(p, Vector2.Zero, 0.66f), Box(local, new Vector2(0.76f, 0f), new Vector2(0.2f, 0.15f)));
        return Cut(wheel, Disc(p, Vector2.Zero, 0.26f));
    });

    /// <summary>A round cranium over a jaw, with eyes, nose and two gaps between the teeth cut out.</summary>
    public static Sprite Skull() => Draw("Skull", p =>
    {
        var head = MathF.Min(Disc(p, new Vector2(0f, 0.16f), 0.72f), Box(p, new Vector2(0f, -0.52f), new Vector2(0.4f, 0.3f)));
        head = Cut(head, Disc(p, new Vector2(-0.28f, 0.1f), 0.2f));
        head = Cut(head, Disc(p, new Vector2(0.28f, 0.1f), 0.2f));
        head = Cut(head, Disc(p, new Vector2(0f, -0.2f), 0.08f));
        head = Cut(head, Box(p, new Vector2(-0.14f, -0.66f), new Vector2(0.035f, 0.18f)));
        return Cut(head, Box(p, new Vector2(0.14f, -0.66f), new Vector2(0.035f, 0.18f)));
    });

    /// <summary>A five-pointed star, a point up.</summary>
    public static Sprite Star() => Draw("Star", p =>
    {
        var angle = MathF.Atan2(p.X, p.Y);
        var sector = MathF.Abs((angle / (MathF.Tau / 5f) % 1f + 1f) % 1f - 0.5f) * 2f;
        return p.Length() - (0.45f + 0.5f * sector);
    });

    /// <summary>A hand pointing up with its index finger.</summary>
    public static Sprite Hand() => Draw("Hand", p => MathF.Min(
        MathF.Min(Box(p, new Vector2(0.05f, -0.45f), new Vector2(0.42f, 0.4f)) - 0.08f, Segment(p, new Vector2(-0.2f, -0.2f), new Vector2(-0.2f, 0.78f)) - 0.16f),
        Segment(p, new Vector2(-0.42f, -0.4f), new Vector2(-0.7f, -0.05f)) - 0.13f));

    public static Sprite DownArrow() => Draw("DownArrow", p => MathF.Min(
        Box(p, new Vector2(0f, 0.4f), new Vector2(0.22f, 0.52f)),
        MathF.Max(MathF.Max(p.Y + 0.05f, Vector2.Dot(p - new Vector2(0f, -0.92f), Vector2.Normalize(new Vector2(1f, -0.82f)))),
            Vector2.Dot(p - new Vector2(0f, -0.92f), Vector2.Normalize(new Vector2(-1f, -0.82f))))));

    private static Sprite Draw(string name, Func<Vector2, float> distance, Vector4 border = default)
    {
        var texture = new Texture2D(Size, Size) { Name = name };
        var pixel = 2f / Size;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel - 1f, (y + 0.5f) * pixel - 1f);
                var alpha = Math.Clamp(0.5f - distance(p) / pixel, 0f, 1f);
                texture.SetPixel(x, y, Color.White with { A = alpha });
            }
        }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, Size, Size), new Vector2(0.5f), border: border);
    }

    private static float Disc(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Box(Vector2 p, Vector2 centre, Vector2 half) =>
        MathF.Max(MathF.Abs(p.X - centre.X) - half.X, MathF.Abs(p.Y - centre.Y) - half.Y);

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>The shape d with the shape hole taken out.</summary>
    private static float Cut(float d, float hole) => MathF.Max(d, -hole);
}

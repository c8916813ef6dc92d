using System.Numerics;

namespace Content.Game.Screens;

/// <summary>
/// The outlines of the interface's pictures as signed distances (negative inside) over p in [-1, 1], y up.
/// Exact near the edges, which is all the smoothing of one pixel needs.
/// </summary>
internal static class IconShapes
{
    public static float Circle(Vector2 p) => Disc(p, Vector2.Zero, 0.96f);

    public static float Ring(Vector2 p) => MathF.Abs(p.Length() - 0.84f) - 0.12f;

    /// <summary>A disc with a groove inside its rim.</summary>
    public static float Coin(Vector2 p) => Cut(Disc(p, Vector2.Zero, 0.96f), MathF.Abs(p.Length() - 0.68f) - 0.06f);

    public static float Check(Vector2 p) =>
        MathF.Min(Segment(p, new(-0.6f, 0.05f), new(-0.18f, -0.4f)), Segment(p, new(-0.18f, -0.4f), new(0.62f, 0.48f))) - 0.14f;

    public static float Cross(Vector2 p) =>
        MathF.Min(Segment(p, new(-0.55f, -0.55f), new(0.55f, 0.55f)), Segment(p, new(-0.55f, 0.55f), new(0.55f, -0.55f))) - 0.14f;

    /// <summary>A disc with a "×" cut through it, the multiplier's badge.</summary>
    public static float TimesBadge(Vector2 p) => Cut(Circle(p), Cross(p / 0.55f) * 0.55f);

    /// <summary>A round cranium over a jaw, with eyes, nose and two gaps between the teeth cut out.</summary>
    public static float Skull(Vector2 p)
    {
        var head = MathF.Min(Disc(p, new(0f, 0.16f), 0.72f), Box(p, new(0f, -0.52f), new(0.4f, 0.3f)));
        head = Cut(head, Disc(p, new(-0.28f, 0.1f), 0.2f));
        head = Cut(head, Disc(p, new(0.28f, 0.1f), 0.2f));
        head = Cut(head, Disc(p, new(0f, -0.2f), 0.08f));
        head = Cut(head, Box(p, new(-0.14f, -0.66f), new(0.035f, 0.18f)));
        return Cut(head, Box(p, new(0.14f, -0.66f), new(0.035f, 0.18f)));
    }

    /// <summary>A five-pointed star, a point up.</summary>
    public static float Star(Vector2 p)
    {
        var angle = MathF.Atan2(p.X, p.Y);
        var sector = MathF.Abs((angle / (MathF.Tau / 5f) % 1f + 1f) % 1f - 0.5f) * 2f;
        return p.Length() - (0.45f + 0.5f * sector);
    }

    /// <summary>A hand pointing up with its index finger.</summary>
    public static float Hand(Vector2 p) => MathF.Min(
        MathF.Min(Box(p, new(0.05f, -0.45f), new(0.42f, 0.4f)) - 0.08f, Segment(p, new(-0.2f, -0.2f), new(-0.2f, 0.78f)) - 0.16f),
        Segment(p, new(-0.42f, -0.4f), new(-0.7f, -0.05f)) - 0.13f);

    public static float DownArrow(Vector2 p) =>
        MathF.Min(Box(p, new(0f, 0.4f), new(0.22f, 0.52f)), Triangle(p, new(-0.75f, -0.05f), new(0f, -0.92f), new(0.75f, -0.05f)));

    /// <summary>An arrow pointing left.</summary>
    public static float BackArrow(Vector2 p) => MathF.Min(
        Box(p, new(0.1f, 0f), new(0.55f, 0.12f)),
        MathF.Min(Segment(p, new(-0.6f, 0f), new(-0.12f, 0.48f)), Segment(p, new(-0.6f, 0f), new(-0.12f, -0.48f))) - 0.12f);

    /// <summary>A wheel with eight teeth and a hole in the middle.</summary>
    public static float Gear(Vector2 p)
    {
        const float tooth = MathF.Tau / 8f;
        var angle = MathF.Round(MathF.Atan2(p.Y, p.X) / tooth) * tooth;
        var local = new Vector2(p.X * MathF.Cos(angle) + p.Y * MathF.Sin(angle), p.Y * MathF.Cos(angle) - p.X * MathF.Sin(angle));
        var wheel = MathF.Min(Disc(p, Vector2.Zero, 0.66f), Box(local, new(0.76f, 0f), new(0.2f, 0.15f)));
        return Cut(wheel, Disc(p, Vector2.Zero, 0.26f));
    }

    /// <summary>A chest: body and lid parted by a seam, a lock plate cut in the middle.</summary>
    public static float Chest(Vector2 p)
    {
        var chest = MathF.Min(Box(p, new(0f, -0.25f), new(0.78f, 0.42f)), Box(p, new(0f, 0.42f), new(0.78f, 0.22f)) - 0.06f);
        chest = Cut(chest, Box(p, new(0f, 0.17f), new(0.9f, 0.03f)));
        return Cut(chest, Box(p, new(0f, 0.02f), new(0.1f, 0.13f)));
    }

    /// <summary>A film camera seen from the side: a body and its lens cone.</summary>
    public static float Video(Vector2 p) => MathF.Min(
        Box(p, new(-0.22f, 0f), new(0.5f, 0.38f)) - 0.06f,
        Triangle(p, new(0.24f, 0f), new(0.88f, -0.42f), new(0.88f, 0.42f)));

    public static float Crown(Vector2 p)
    {
        var crown = Box(p, new(0f, -0.48f), new(0.72f, 0.16f));
        crown = MathF.Min(crown, Triangle(p, new(-0.72f, -0.34f), new(-0.2f, -0.34f), new(-0.62f, 0.55f)));
        crown = MathF.Min(crown, Triangle(p, new(-0.32f, -0.34f), new(0.32f, -0.34f), new(0f, 0.72f)));
        return MathF.Min(crown, Triangle(p, new(0.2f, -0.34f), new(0.72f, -0.34f), new(0.62f, 0.55f)));
    }

    public static float Lightning(Vector2 p) => MathF.Min(
        MathF.Min(Segment(p, new(0.32f, 0.86f), new(-0.28f, 0.02f)), Segment(p, new(-0.28f, 0.02f), new(0.28f, -0.02f))),
        Segment(p, new(0.28f, -0.02f), new(-0.32f, -0.86f))) - 0.13f;

    /// <summary>A shield: a straight top half over a point.</summary>
    public static float Shield(Vector2 p) => MathF.Min(
        Box(p, new(0f, 0.35f), new(0.66f, 0.5f)),
        Triangle(p, new(-0.66f, -0.15f), new(0f, -0.92f), new(0.66f, -0.15f)));

    public static float Bomb(Vector2 p) => MathF.Min(
        MathF.Min(Disc(p, new(-0.1f, -0.15f), 0.64f), Box(p, new(0.33f, 0.5f), new(0.14f, 0.14f))),
        Segment(p, new(0.4f, 0.6f), new(0.62f, 0.86f)) - 0.06f);

    /// <summary>A padlock: a body with a keyhole under a shackle.</summary>
    public static float Lock(Vector2 p)
    {
        var body = Cut(Box(p, new(0f, -0.32f), new(0.62f, 0.46f)), Disc(p, new(0f, -0.26f), 0.13f));
        var shackle = MathF.Max(MathF.Abs(Vector2.Distance(p, new(0f, 0.3f)) - 0.38f) - 0.1f, 0.1f - p.Y);
        return MathF.Min(body, shackle);
    }

    /// <summary>A waste bin: a lid with its handle over a body with three slots.</summary>
    public static float Bin(Vector2 p)
    {
        var lid = MathF.Min(Box(p, new(0f, 0.58f), new(0.66f, 0.08f)), Box(p, new(0f, 0.72f), new(0.2f, 0.08f)));
        var body = Box(p, new(0f, -0.16f), new(0.5f, 0.62f));
        foreach (var x in (ReadOnlySpan<float>)[-0.24f, 0f, 0.24f])
            body = Cut(body, Box(p, new(x, -0.16f), new(0.055f, 0.44f)));
        return MathF.Min(lid, body);
    }

    /// <summary>A sword held point up, leaning right.</summary>
    public static float Sword(Vector2 p)
    {
        var q = Rotate(p, -MathF.PI / 4f);
        var sword = MathF.Min(Box(q, new(0f, 0.22f), new(0.11f, 0.56f)), Triangle(q, new(-0.11f, 0.78f), new(0.11f, 0.78f), new(0f, 0.98f)));
        sword = MathF.Min(sword, Box(q, new(0f, -0.4f), new(0.38f, 0.07f)));
        sword = MathF.Min(sword, Box(q, new(0f, -0.62f), new(0.07f, 0.18f)));
        return MathF.Min(sword, Disc(q, new(0f, -0.85f), 0.1f));
    }

    public static float Heart(Vector2 p) => MathF.Min(
        MathF.Min(Disc(p, new(-0.36f, 0.28f), 0.42f), Disc(p, new(0.36f, 0.28f), 0.42f)),
        Triangle(p, new(-0.74f, 0.12f), new(0f, -0.86f), new(0.74f, 0.12f)));

    /// <summary>A rectangle filling the square with corners of the given radius.</summary>
    public static float RoundedSquare(Vector2 p, float radius) =>
        Vector2.Max(Vector2.Abs(p) - new Vector2(1f - radius), Vector2.Zero).Length() - radius;

    private static float Disc(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Box(Vector2 p, Vector2 centre, Vector2 half) =>
        MathF.Max(MathF.Abs(p.X - centre.X) - half.X, MathF.Abs(p.Y - centre.Y) - half.Y);

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A triangle given counter-clockwise: the farthest of its three edge lines.</summary>
    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Max(MathF.Max(Edge(p, a, b), Edge(p, b, c)), Edge(p, c, a));

    private static float Edge(Vector2 p, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        return Vector2.Dot(p - from, new Vector2(along.Y, -along.X));
    }

    private static Vector2 Rotate(Vector2 p, float angle) =>
        new(p.X * MathF.Cos(angle) - p.Y * MathF.Sin(angle), p.X * MathF.Sin(angle) + p.Y * MathF.Cos(angle));

    /// <summary>The shape d with the shape hole taken out.</summary>
    private static float Cut(float d, float hole) => MathF.Max(d, -hole);
}

namespace Engine.Tweening;

public readonly struct ColorArithmetic : ITweenArithmetic<Color>
{
    public static Color Lerp(Color a, Color b, float t) => a * (1f - t) + b * t;

    public static Color Add(Color value, Color change) => value + change;

    public static Color Subtract(Color to, Color from) => to - from;

    /// <summary>Channels rounded to whole 8-bit steps.</summary>
    public static Color Snap(Color value) => new(Step(value.R), Step(value.G), Step(value.B), Step(value.A));

    public static float Distance(Color a, Color b)
    {
        var d = b - a;
        return MathF.Sqrt(d.R * d.R + d.G * d.G + d.B * d.B + d.A * d.A);
    }

    private static float Step(float channel) => MathF.Round(channel * 255f, MidpointRounding.AwayFromZero) / 255f;
}

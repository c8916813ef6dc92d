namespace Engine.Tweening;

public readonly struct FloatArithmetic : ITweenArithmetic<float>
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    public static float Add(float value, float change) => value + change;

    public static float Subtract(float to, float from) => to - from;

    public static float Snap(float value) => MathF.Round(value, MidpointRounding.AwayFromZero);

    public static float Distance(float a, float b) => MathF.Abs(b - a);
}

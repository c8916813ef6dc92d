namespace Engine.Tweening;

/// <summary>Integers move through the nearest whole value at every step.</summary>
public readonly struct IntArithmetic : ITweenArithmetic<int>
{
    public static int Lerp(int a, int b, float t) =>
        (int)System.Math.Round(a + ((long)b - a) * (double)t, MidpointRounding.AwayFromZero);

    public static int Add(int value, int change) => value + change;

    public static int Subtract(int to, int from) => to - from;

    public static int Snap(int value) => value;

    public static float Distance(int a, int b) => System.Math.Abs((float)b - a);
}

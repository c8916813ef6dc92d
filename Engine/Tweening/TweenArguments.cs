namespace Engine.Tweening;

/// <summary>Checks of the arguments that make tweens, run before a tween is taken from the pool.</summary>
internal static class TweenArguments
{
    public static void CheckDuration(float duration)
    {
        if (!(duration >= 0f))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration cannot be negative.");
    }
}

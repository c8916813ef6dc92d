namespace Engine.Tweening;

/// <summary>Control of the tweens whose target is an engine object (a transform, an image, a material...).</summary>
public static class EngineObjectTweenExtensions
{
    /// <summary>Kills the tweens targeting (or with the id) obj, completing them first when asked; returns how many.</summary>
    public static int KillTweens(this EngineObject obj, bool complete = false) => Tweens.Kill(obj, complete);

    /// <summary>Whether a live, unfinished tween targets obj.</summary>
    public static bool IsTweening(this EngineObject obj) => Tweens.IsTweening(obj);
}

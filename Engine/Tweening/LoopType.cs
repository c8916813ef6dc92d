namespace Engine.Tweening;

/// <summary>How a tween plays its loops after the first.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart = 0,

    /// <summary>Loops alternate forward and backward (the ease is played backwards too).</summary>
    Yoyo = 1,

    /// <summary>Each loop goes on from where the last one ended, by the same change.</summary>
    Incremental = 2,
}

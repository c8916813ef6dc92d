namespace Engine.Tweening;

/// <summary>The part of the frame in which a tween advances.</summary>
public enum TweenUpdatePhase
{
    /// <summary>After the components' per-frame hooks.</summary>
    Normal,

    /// <summary>After the components' after-per-frame hooks.</summary>
    Late,

    /// <summary>At every fixed step, by the fixed step's length.</summary>
    Fixed,
}

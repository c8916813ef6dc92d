namespace Engine;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> reads its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force applied over the next physics step (uses mass).</summary>
    Force = 0,
    /// <summary>An instant change of momentum (uses mass).</summary>
    Impulse = 1,
}

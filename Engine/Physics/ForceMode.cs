namespace Engine;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step (uses mass).</summary>
    Force = 0,
    /// <summary>An acceleration over the next physics step (ignores mass).</summary>
    Acceleration = 5,
    /// <summary>An instant change of momentum (uses mass).</summary>
    Impulse = 1,
    /// <summary>An instant change of velocity (ignores mass).</summary>
    VelocityChange = 2,
}

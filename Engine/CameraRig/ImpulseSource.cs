using System.Numerics;

namespace Engine;

/// <summary>
/// Sends camera shocks: each <see cref="GenerateImpulse()"/> shakes every impulse listener along a direction,
/// fading to rest over <see cref="Duration"/> seconds of game time.
/// </summary>
public class ImpulseSource : Behaviour
{
    /// <summary>Direction and strength of a shock generated without one.</summary>
    public Vector3 DefaultVelocity = new(0f, -1f, 0f);

    public float Duration = 0.5f;

    /// <summary>Swings per second.</summary>
    public float Frequency = 8f;

    public void GenerateImpulse() => GenerateImpulse(DefaultVelocity);

    public void GenerateImpulse(float force) => GenerateImpulse(DefaultVelocity * force);

    public void GenerateImpulse(Vector3 velocity) =>
        World.Current.GetSystem<CameraRigSystem>().Impulses.Add(velocity, Duration, Frequency, Time.TimeSinceStart);
}

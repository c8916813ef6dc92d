using System.Numerics;
using Engine;

namespace Content.Game.Blocks;

/// <summary>Particle effects: one-shot bursts that remove themselves, or pooled ones played on demand.</summary>
internal static class Effects
{
    /// <summary>A burst of <paramref name="count"/> particles; <paramref name="removesItself"/> plays at once and destroys the object when done.</summary>
    public static GameObject Burst(string name, int count, float size, float lifetime, float speed, Color color, bool removesItself)
    {
        var effect = new GameObject(name, typeof(ParticleSystem));
        var particles = effect.GetComponent<ParticleSystem>();
        Configure(particles, count, size, lifetime, speed, color);
        particles.PlayOnAwake = removesItself;
        particles.StopAction = removesItself ? ParticleStopAction.Destroy : ParticleStopAction.None;
        return effect;
    }

    /// <summary>A burst on a child of the parent, played by hand (hit sparks).</summary>
    public static ParticleSystem ChildBurst(Transform parent, string name, int count, float size, float lifetime, Color color, Vector3 position)
    {
        var effect = new GameObject(name, typeof(ParticleSystem));
        effect.Transform.SetParent(parent, false);
        effect.Transform.LocalPosition = position;
        var particles = effect.GetComponent<ParticleSystem>();
        Configure(particles, count, size, lifetime, 3f, color);
        particles.PlayOnAwake = false;
        return particles;
    }

    private static void Configure(ParticleSystem particles, int count, float size, float lifetime, float speed, Color color)
    {
        particles.Looping = false;
        particles.Duration = lifetime;
        particles.StartLifetime = lifetime;
        particles.StartSize = size;
        particles.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        particles.StartColor = color;
        particles.EmissionRate = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        particles.Shape = ParticleEmitShape.Sphere;
        particles.ShapeRadius = 0.3f;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.GravityModifier = 1f;
    }
}

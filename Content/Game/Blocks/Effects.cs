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

    /// <summary>A flat ring of particles that widens from the centre to <paramref name="diameter"/> and removes itself.</summary>
    public static GameObject Ring(string name, int count, float lifetime, float diameter, Color color)
    {
        var effect = Burst(name, count, 0.2f, lifetime, 0f, color, true);
        var particles = effect.GetComponent<ParticleSystem>();
        particles.Shape = ParticleEmitShape.Ring;
        particles.ShapeRadius = 0.2f;
        particles.StartSpeed = (diameter / 2f - particles.ShapeRadius) / lifetime;
        particles.GravityModifier = 0f;
        return effect;
    }

    /// <summary>A puff of slow particles rising from a child of the effect, played with it.</summary>
    public static void AddSmoke(GameObject effect, int count, float lifetime, Color color)
    {
        var smoke = Burst("Smoke", count, 0.6f, lifetime, 1.5f, color, false);
        smoke.Transform.SetParent(effect.Transform, false);
        var particles = smoke.GetComponent<ParticleSystem>();
        particles.PlayOnAwake = true;
        particles.GravityModifier = -0.3f;
    }

    /// <summary>
    /// Confetti shot up from a cannon at each local point of the parent, played by hand: the first cannon is the
    /// system returned, the others hang under it and play along.
    /// </summary>
    public static ParticleSystem Confetti(Transform parent, string name, int countPerCannon, float lifetime, params Vector3[] cannons)
    {
        var first = Cannon(parent, name, countPerCannon, lifetime, cannons[0]);
        first.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        for (var i = 1; i < cannons.Length; i++)
            Cannon(first.Transform, "Cannon", countPerCannon, lifetime, first.Transform.InverseTransformPoint(parent.TransformPoint(cannons[i])));
        return first;
    }

    private static ParticleSystem Cannon(Transform parent, string name, int count, float lifetime, Vector3 position)
    {
        var particles = ChildBurst(parent, name, count, 0.2f, lifetime, Palette.Gold, position);
        particles.StartColors = Palette.Confetti;
        particles.StartSpeed = new ParticleRange(6f, 10f);
        particles.Shape = ParticleEmitShape.Cone;
        particles.ShapeAngle = 20f;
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

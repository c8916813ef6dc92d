using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Particles;

public class ParticleSystemTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public ParticleSystemTests() => RandomSource.Seed(3);

    public void Dispose() => m_World.Dispose();

    /// <summary>Counts the stopped callbacks it gets.</summary>
    public class StopProbe : Behaviour
    {
        public int Stops;

        public void OnParticleSystemStopped() => Stops++;
    }

    private ParticleSystem Effect(Action<ParticleSystem> setup)
    {
        var go = Templates.Build(() => new GameObject("fx", typeof(ParticleSystem), typeof(StopProbe)));
        setup(go.GetComponent<ParticleSystem>());
        return EngineObject.Instantiate(go).GetComponent<ParticleSystem>();
    }

    [Fact]
    public void RateEmitsOverTimeAndLifetimeRemovesParticles()
    {
        var system = Effect(s =>
        {
            s.EmissionRate = 30f;
            s.StartLifetime = 0.5f;
        });
        m_World.StepSeconds(0.2f);
        Assert.InRange(system.ParticleCount, 5, 7);
        m_World.StepSeconds(2f);
        Assert.InRange(system.ParticleCount, 14, 16);
        Assert.True(system.IsAlive());
    }

    [Fact]
    public void BurstThenStopReportsOnceWhenTheLastParticleDies()
    {
        var system = Effect(s =>
        {
            s.Looping = false;
            s.Duration = 0.2f;
            s.EmissionRate = 0f;
            s.Bursts.Add(new ParticleBurst(0f, 12));
            s.StartLifetime = new ParticleRange(0.4f, 0.6f);
            s.StopAction = ParticleStopAction.Callback;
        });
        var probe = system.GetComponent<StopProbe>();
        m_World.Step();
        Assert.Equal(12, system.ParticleCount);
        m_World.StepSeconds(0.3f);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive());
        Assert.Equal(0, probe.Stops);
        m_World.StepSeconds(0.5f);
        Assert.False(system.IsAlive());
        Assert.True(system.IsStopped);
        m_World.Step(10);
        Assert.Equal(1, probe.Stops);
    }

    [Fact]
    public void LoopingBurstsRepeatEachCycle()
    {
        var system = Effect(s =>
        {
            s.Duration = 1f;
            s.EmissionRate = 0f;
            s.StartLifetime = 10f;
            s.Bursts.Add(new ParticleBurst(0.5f, 3));
        });
        m_World.StepSeconds(2.6f);
        Assert.Equal(9, system.ParticleCount);
    }

    [Fact]
    public void StartValuesAndGravityShapeTheMotion()
    {
        var system = Effect(s =>
        {
            s.EmissionRate = 0f;
            s.StartSpeed = 2f;
            s.StartSize = 0.3f;
            s.StartColor = Color.Red;
            s.ShapeAngle = 0f;
            s.GravityModifier = 1f;
            s.SimulationSpace = ParticleSimulationSpace.World;
        });
        system.Transform.Position = new Vector3(1f, 0f, 0f);
        system.Emit(1);
        m_World.StepSeconds(1f);
        Particle[] buffer = null;
        Assert.Equal(1, system.GetParticles(ref buffer));
        var particle = buffer[0];
        Assert.Equal(Color.Red, particle.Color);
        Assert.Equal(0.3f, particle.Size);
        MathAssert.Near(2f, particle.Position.Z, 0.05f);
        MathAssert.Near(-9.81f, particle.Velocity.Y, 0.05f);
        MathAssert.Near(1f, particle.Position.X, 1e-4f);
    }

    [Fact]
    public void RingParticlesStartOnTheCircleAndFlyOutInItsPlaneInTheGivenColours()
    {
        Color[] colours = [Color.Red, Color.Green, Color.Blue];
        var system = Effect(s =>
        {
            s.EmissionRate = 0f;
            s.Shape = ParticleEmitShape.Ring;
            s.ShapeRadius = 0.5f;
            s.StartSpeed = 1f;
            s.StartColors = colours;
        });
        system.Emit(60);
        Particle[] buffer = null;
        var count = system.GetParticles(ref buffer);
        Assert.Equal(60, count);
        foreach (var particle in buffer.AsSpan(0, count))
        {
            MathAssert.Near(0.5f, particle.Position.Length(), 1e-4f);
            MathAssert.Near(0f, particle.Position.Y, 1e-6f);
            MathAssert.Near(Vector3.Normalize(particle.Position), particle.Velocity);
        }
        Assert.Equal(colours, buffer.Take(count).Select(p => p.Color).Distinct().OrderBy(c => c.B).ThenBy(c => c.G));
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindAMovingObject()
    {
        var local = Effect(s =>
        {
            s.EmissionRate = 0f;
            s.StartSpeed = 0f;
        });
        var world = Effect(s =>
        {
            s.EmissionRate = 0f;
            s.StartSpeed = 0f;
            s.SimulationSpace = ParticleSimulationSpace.World;
        });
        local.Emit(1);
        world.Emit(1);
        local.Transform.Position = world.Transform.Position = new Vector3(0f, 0f, 10f);
        Particle[] buffer = null;
        local.GetParticles(ref buffer);
        MathAssert.Near(new Vector3(0f, 0f, 10f), local.Transform.TransformPoint(buffer[0].Position));
        world.GetParticles(ref buffer);
        MathAssert.Near(Vector3.Zero, buffer[0].Position);
    }

    [Fact]
    public void StopClearAndChildren()
    {
        var parent = Effect(s => s.EmissionRate = 50f);
        var child = m_World.Object("sparks", typeof(ParticleSystem)).GetComponent<ParticleSystem>();
        child.Transform.SetParent(parent.Transform, false);
        m_World.StepSeconds(0.5f);
        Assert.True(child.ParticleCount > 0);

        parent.Stop();
        Assert.False(child.IsEmitting);
        Assert.True(parent.IsAlive());
        parent.Clear();
        Assert.False(parent.IsAlive());
        parent.Play(withChildren: false);
        Assert.True(parent.IsPlaying);
        Assert.False(child.IsPlaying);
    }
}

using System.Collections;
using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>The runtime's per-frame services allocate nothing once warm, so play does not feed the garbage collector.</summary>
public class FrameWorkAllocationTests : IDisposable
{
    private const int WarmUpFrames = 60;
    private const int Frames = 300;

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private long AllocatedOver(int frames)
    {
        m_World.Step(WarmUpFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        m_World.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class Rescheduler : Behaviour
    {
        public int Ticks;

        protected override void OnUpdate() => Invoke(nameof(Tick), 0.05f);

        private void Tick() => Ticks++;
    }

    private sealed class Replayer : Behaviour
    {
        public ParticleSystem Effect;

        protected override void OnUpdate()
        {
            if (Time.FrameCount % 10 == 0)
                Effect.Play();
        }
    }

    [Fact]
    public void ACallScheduledByNameEveryFrameAllocatesNothing()
    {
        var host = new GameObject("host").AddComponent<Rescheduler>();

        var allocated = AllocatedOver(Frames);

        Assert.True(allocated < 1024, $"{allocated} bytes over {Frames} frames");
        Assert.True(host.Ticks > Frames);
    }

    [Fact]
    public void AParticleEffectPlayedAgainAndAgainAllocatesNothing()
    {
        var go = new GameObject("effect", typeof(ParticleSystem));
        var effect = go.GetComponent<ParticleSystem>();
        effect.Looping = false;
        effect.Duration = 0.1f;
        effect.EmissionRate = 0f;
        effect.StartLifetime = 0.3f;
        effect.Bursts.Add(new ParticleBurst { Time = 0f, Count = 20 });
        new GameObject("child", typeof(ParticleSystem)).Transform.SetParent(go.Transform, false);
        go.AddComponent<Replayer>().Effect = effect;

        var allocated = AllocatedOver(Frames);

        Assert.True(allocated < 1024, $"{allocated} bytes over {Frames} frames");
        Assert.True(effect.ParticleCount > 0);
    }

    [Fact]
    public void TheFirstPlayOfACopiedEffectAllocatesNothing()
    {
        var template = Templates.Build(() =>
        {
            var go = new GameObject("spark", typeof(ParticleSystem));
            var particles = go.GetComponent<ParticleSystem>();
            particles.PlayOnAwake = false;
            particles.Looping = false;
            particles.EmissionRate = 0f;
            particles.StartLifetime = 0.3f;
            particles.Bursts.Add(new ParticleBurst(0f, 12));
            return go;
        });
        // Another copy plays first, for what any first play on a thread sets up once.
        EngineObject.Instantiate(template).GetComponent<ParticleSystem>().Play();
        var effect = EngineObject.Instantiate(template).GetComponent<ParticleSystem>();
        m_World.Step(WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        effect.Play();
        m_World.Step(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(12, effect.ParticleCount);
    }

    private sealed class Listener : Behaviour
    {
        public int Heard;

        private void OnHeard() => Heard++;
    }

    [Fact]
    public void AMessageWithoutAnArgumentAllocatesNothing()
    {
        var listener = new GameObject("listener").AddComponent<Listener>();
        for (var i = 0; i < 500; i++)
            listener.SendMessage("OnHeard");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            listener.SendMessage("OnHeard");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(600, listener.Heard);
    }

    private static readonly WorldLocal<bool> s_Flag = new();
    private static readonly WorldLocal<float> s_Time = new();

    [Fact]
    public void WritingWorldLocalValuesAllocatesNothing()
    {
        s_Flag.Value = false;
        s_Time.Value = 0f;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            s_Flag.Value = i % 2 == 0;
            s_Time.Value = i;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((false, 99f), (s_Flag.Value, s_Time.Value));
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }

    [Fact]
    public void StartingARoutineAllocatesItsHandleAndNothingMore()
    {
        var host = new GameObject("host").AddComponent<Rescheduler>();
        m_World.Step();
        var bodies = Enumerable.Range(0, 1000).Select(_ => OneFrame()).ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var body in bodies)
            host.StartRoutine(body);
        var perRoutine = (GC.GetAllocatedBytesForCurrentThread() - before) / bodies.Length;

        // The handle is some 60 bytes; a stack of iterators made for every routine would double it.
        Assert.True(perRoutine < 96, $"{perRoutine} bytes per routine");
    }
}

using Brelvik.Pooling;
using Engine;

namespace Toolkit.Tests.Pooling;

public class PooledParticleTests : PoolFixture
{
    private static GameObject Effect() => Templates.Build(() =>
    {
        var effect = new GameObject("Explosion", typeof(PooledParticle));
        var particles = effect.GetComponent<ParticleSystem>();
        particles.Duration = 0.5f;
        particles.Looping = false;
        particles.StartLifetime = 0.5f;
        particles.PlayOnAwake = false;
        return effect;
    });

    [Fact]
    public void AStoppedEffectGoesBackToItsPool()
    {
        var pool = CreatePool(Effect(), 2);
        var effect = pool.PoolTake();
        effect.GetComponent<ParticleSystem>().Play();
        Assert.Equal(1, pool.BusyCount);

        m_World.StepSeconds(2f);

        Assert.Equal((2, 0), (pool.AvailableCount, pool.BusyCount));
        Assert.False(effect.ActiveSelf);
        Assert.Equal(ParticleStopAction.Callback, effect.GetComponent<ParticleSystem>().StopAction);
    }

    [Fact]
    public void AnEffectOutsideAnyPoolStopsQuietly()
    {
        var effect = EngineObject.Instantiate(Effect());
        effect.GetComponent<ParticleSystem>().Play();
        m_World.StepSeconds(2f);
        Assert.True(effect.ActiveSelf);
        Assert.Empty(m_Log.AtLeast(LogSeverity.Error));
    }
}

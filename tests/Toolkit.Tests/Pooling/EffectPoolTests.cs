using System.Numerics;
using Brelvik.Pooling;
using Engine;

namespace Toolkit.Tests.Pooling;

public class EffectPoolTests : PoolFixture
{
    private static GameObject Burst(string name) => Templates.Build(() =>
    {
        var effect = new GameObject(name, typeof(ParticleSystem));
        var particles = effect.GetComponent<ParticleSystem>();
        particles.Duration = 0.2f;
        particles.Looping = false;
        particles.StartLifetime = 0.3f;
        particles.EmissionRate = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 8));
        particles.StopAction = ParticleStopAction.Destroy;
        return effect;
    });

    [Fact]
    public void AnEffectPlayedAfterTheLastOneEndedIsItsCopyReplayedWhereAsked()
    {
        var template = Burst("Spark");
        var first = EffectPool.Play(template, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        m_World.Step();
        Assert.True(first.GetComponent<ParticleSystem>().ParticleCount > 0);
        m_World.StepSeconds(1f);
        Assert.False(first.ActiveSelf);

        var again = EffectPool.Play(template, new Vector3(4f, 5f, 6f), Quaternion.Identity);
        m_World.Step();

        Assert.Same(first, again);
        Assert.Equal(1, again.Transform.Parent.ChildCount);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(4f, 5f, 6f), again.Transform.Position);
        Assert.True(again.GetComponent<ParticleSystem>().ParticleCount > 0);
    }

    [Fact]
    public void EffectsPlayingAtOnceGetCopiesOfTheirOwnAndAllComeBack()
    {
        var template = Burst("Spark");
        var played = Enumerable.Range(0, 6).Select(i => EffectPool.Play(template, new Vector3(i, 0f, 0f), Quaternion.Identity)).ToList();

        Assert.Equal(played.Count, played.Distinct().Count());
        m_World.StepSeconds(1f);
        Assert.All(played, effect => Assert.False(effect.ActiveSelf));
        Assert.All(played, effect => Assert.False(effect.IsDestroyed));
        Assert.Empty(m_Log.AtLeast(LogSeverity.Warning));
    }

    [Fact]
    public void PreparedCopiesArePlayedWithoutMakingMore()
    {
        var template = Burst("Spark");
        EffectPool.Prepare(template, 3);
        var holder = EffectPool.Play(template, Vector3.Zero, Quaternion.Identity).Transform.Parent;

        var more = Enumerable.Range(0, 2).Select(_ => EffectPool.Play(template, Vector3.Zero, Quaternion.Identity)).ToList();

        Assert.Equal(3, holder.ChildCount);
        Assert.All(more, effect => Assert.True(effect.ActiveSelf));
    }

    [Fact]
    public void TemplatesKeepPoolsOfTheirOwn()
    {
        var spark = EffectPool.Play(Burst("Spark"), Vector3.Zero, Quaternion.Identity);
        var smoke = EffectPool.Play(Burst("Smoke"), Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(spark.Transform.Parent, smoke.Transform.Parent);
        Assert.Equal(("Spark", "Smoke"), (spark.Name, smoke.Name));
    }

    [Fact]
    public void ATemplateWithoutAParticleSystemIsRefused()
    {
        Assert.Throws<ArgumentException>(() => EffectPool.Play(Template("Empty"), Vector3.Zero, Quaternion.Identity));
    }
}

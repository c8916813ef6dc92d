/*
 * Sets up what the sprite burst tests share: a world, a log, a destination and a way to create
 * spawners. Handlers added in CreateSpawner record the arriving shares and the all-arrived events
 * in fields that derived tests compare.
 */
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.SpriteBurst;

/// <summary>A world with a seeded shared random, a destination and a spawner whose settings precede its creation.</summary>
public abstract class SpriteBurstFixture : IDisposable
{
    protected readonly TestWorld m_World = TestWorld.Create();
    protected readonly TestLog m_Log = new();
    protected readonly GameObject m_Destination;
    protected readonly List<double> m_Shares = new();
    protected int m_AllArrived;

    protected SpriteBurstFixture()
    {
        // RandomSource is shared static state, so seeding it here keeps one test's draws from
        // affecting the next.
        RandomSource.Seed(1234);
        m_Destination = m_World.Object("CoinIcon");
        m_Destination.Transform.Position = new System.Numerics.Vector3(600f, 0f, 0f);
    }

    protected SpriteBurstSpawner CreateSpawner(int initialCount = 50, Action<SpriteBurstSpawner> configure = null)
    {
        var coin = Templates.Build(() => new GameObject("Coin"));
        var template = Templates.Build(() =>
        {
            var spawner = new GameObject("Burst", typeof(SpriteBurstSpawner)).GetComponent<SpriteBurstSpawner>();
            spawner.m_PooledObject = coin;
            spawner.m_InitialCount = initialCount;
            spawner.m_DestinationTransform = m_Destination.Transform;
            // Runs after the defaults above, so a test can override any of them, and before the
            // template is instantiated.
            configure?.Invoke(spawner);
            return spawner.GameObject;
        });
        var created = EngineObject.Instantiate(template).GetComponent<SpriteBurstSpawner>();
        // Subscribed on the instance and not on the template, since the instance is what the tests
        // use.
        created.OnSpriteReachedDestination += m_Shares.Add;
        created.OnAllSpritesReachedDestination += () => m_AllArrived++;
        return created;
    }

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }
}

using Brelvik.Pooling;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Pooling;

/// <summary>A fresh world with a captured log, and pools built the way a scene or a template sets them up.</summary>
public abstract class PoolFixture : IDisposable
{
    protected const string GrowthWarning = "Instanciating at runtime, you might want to increase initial count";

    protected readonly TestWorld m_World = TestWorld.Create();
    protected readonly TestLog m_Log = new();

    protected static GameObject Template(string name) => Templates.Build(() => new GameObject(name));

    /// <summary>A live pool whose settings are in place before its creation, as a scene's editor data would be.</summary>
    protected static ObjectPool CreatePool(GameObject template, int initialCount,
        ObjectPool.ExtensionMethod extension = ObjectPool.ExtensionMethod.Add, int perFrame = 0)
    {
        var poolTemplate = Templates.Build(() =>
        {
            var pool = new GameObject("Pool", typeof(ObjectPool)).GetComponent<ObjectPool>();
            pool.m_PooledObject = template;
            pool.m_InitialCount = initialCount;
            pool.m_ExtensionMethod = extension;
            pool.m_ProgressiveInstantiationPerFrame = perFrame;
            return pool.GameObject;
        });
        return EngineObject.Instantiate(poolTemplate).GetComponent<ObjectPool>();
    }

    protected int GrowthWarnings => m_Log.Messages(LogSeverity.Warning).Count(m => m == GrowthWarning);

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }
}

using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.GameFlow;

/// <summary>
/// A test world with the record stored first (when a level is given) and an inactive "Managers" object that the
/// scene fills before it starts.
/// </summary>
public abstract class ManagersScene : IDisposable
{
    protected ManagersScene(int? savedLevel)
    {
        World = TestWorld.Create();
        if (savedLevel is { } level)
            Save.Store(new Data { Level = level }, Save.KEYNAME);
        Managers = new GameObject("Managers");
        Managers.SetActive(false);
    }

    public TestWorld World { get; }
    public GameObject Managers { get; }
    public Data Record => DataManager.Instance.Data;

    /// <summary>A new child of the managers carrying <typeparamref name="T"/>, created when the scene starts.</summary>
    public T Add<T>() where T : Component
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.SetParent(Managers.Transform, false);
        return go.AddComponent<T>();
    }

    public void Dispose() => World.Dispose();
}

using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.MetaScreens;

/// <summary>A test world with the managers every meta screen leans on: game manager and data manager with a fresh record.</summary>
public class MetaScene : IDisposable
{
    public MetaScene()
    {
        World = TestWorld.Create();
        var managers = new GameObject("Managers");
        Game = managers.AddComponent<MetaGameManager>();
        DataManager = managers.AddComponent<MetaDataManager>();
    }

    public TestWorld World { get; }
    public TestLog Log { get; } = new();
    public MetaGameManager Game { get; }
    public MetaDataManager DataManager { get; }
    public MetaRecord Record => (MetaRecord)BaseData.Instance;

    /// <summary>A UI object (with a rect transform) under <paramref name="parent"/>.</summary>
    public static GameObject Ui(string name, Transform parent, params Type[] components)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        foreach (Type type in components)
            go.AddComponent(type);
        return go;
    }

    public virtual void Dispose()
    {
        Log.Dispose();
        World.Dispose();
    }
}

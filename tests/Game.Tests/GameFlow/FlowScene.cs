using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.GameFlow;

/// <summary>
/// A small main scene for the flow's own tests: the record (stored first when a level is given), the remote
/// config, the game and flow managers, and whatever else a test adds before <see cref="Start"/> activates it.
/// </summary>
public sealed class FlowScene : IDisposable
{
    public FlowScene(int? savedLevel = null)
    {
        World = TestWorld.Create();
        if (savedLevel is { } level)
            Save.Store(new Data { Level = level }, Save.KEYNAME);
        Managers = new GameObject("Managers");
        Managers.SetActive(false);
        Add<DataManager>();
        Add<RemoteConfigManager>();
        Game = Add<GameManager>();
        Add<FlowManager>();
    }

    public TestWorld World { get; }
    public GameObject Managers { get; }
    public GameManager Game { get; }
    public Data Record => DataManager.Instance.Data;

    /// <summary>A new child of the managers carrying <typeparamref name="T"/>, created when the scene starts.</summary>
    public T Add<T>() where T : Component
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.SetParent(Managers.Transform, false);
        return go.AddComponent<T>();
    }

    /// <summary>Activates the scene (creation hooks) without running a frame.</summary>
    public FlowScene Start()
    {
        Managers.SetActive(true);
        return this;
    }

    /// <summary>The record as stored under "SAVE" right now; the copy read becomes the live record, so read it last.</summary>
    public static Data Stored() => Prefs.GetString(Save.KEYNAME).XMLDeserialize<Data>();

    public void Dispose() => World.Dispose();
}

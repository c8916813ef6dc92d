using System.Reflection;
using Brelvik.Templates.Core;
using Content;
using Content.Game;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.GameFlow;

/// <summary>
/// A listener of the game manager's state event or of the data manager's coin events takes its handler off when it
/// is destroyed: a handler left behind keeps the destroyed component alive and is still called at every change.
/// </summary>
public class ListenerRemovalTests
{
    /// <summary>The listener, and the event of the game or data manager it listens to.</summary>
    public static TheoryData<Type, string> Listeners => new()
    {
        { typeof(BulletManager), nameof(BaseGameManager.OnStateChanged) },
        { typeof(CurrencyDropPoolManager), nameof(BaseGameManager.OnStateChanged) },
        { typeof(CubePoolManager), nameof(BaseGameManager.OnStateChanged) },
        { typeof(CanvasLevel), nameof(BaseGameManager.OnStateChanged) },
        { typeof(InterfaceManager), nameof(BaseGameManager.OnStateChanged) },
        { typeof(CanvasMenu), nameof(BaseDataManager.OnCoinsEarned) },
        { typeof(CanvasMenu), nameof(BaseDataManager.OnCoinsSpent) },
    };

    [Theory]
    [MemberData(nameof(Listeners))]
    public void ADestroyedListenerIsLetGoByTheEventAndTheGameRunsOnWithoutIt(Type listenerType, string eventName)
    {
        using var world = MainSceneWith(new Data { Level = 3, IntroScene = true, SelectUnit = true, TutoMergeSeen = true, Coins = 500 });
        var behaviours = new List<Behaviour>();
        World.Current.FindAll(behaviours);
        var listener = behaviours.Single(b => b.GetType() == listenerType);
        Assert.Contains(HandlerTargets(eventName), t => ReferenceEquals(t, listener));

        EngineObject.DestroyImmediate(listener);

        // By reference: a destroyed engine object equals every other destroyed one, and null.
        Assert.DoesNotContain(HandlerTargets(eventName), t => ReferenceEquals(t, listener));
        using var log = new TestLog();
        GameManager.Instance.InSettings();
        GameManager.Instance.InMenu();
        DataManager.Instance.WinCoins(10);
        DataManager.Instance.SpendCoins(10);
        world.StepSeconds(0.5f);
        Assert.Empty(log.Entries.Where(e => e.Severity >= LogSeverity.Error).Select(e => e.Message));
    }

    /// <summary>A saved record, and what the main scene holds with it.</summary>
    public static TheoryData<string, Data> Scenes => new()
    {
        { "the menu of a later level", new Data { Level = 3, IntroScene = true, SelectUnit = true, TutoMergeSeen = true, Coins = 500 } },
        { "the first run, tutorials still to come", new Data() },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void OnceTheRestOfTheMainSceneIsDestroyedTheGameAndDataManagersHoldNoListener(string scene, Data record)
    {
        using var world = MainSceneWith(record);
        var game = GameManager.Instance;
        var data = DataManager.Instance;
        game.Transform.SetParent(null, true);
        data.Transform.SetParent(null, true);
        var roots = new List<GameObject>();
        SceneManager.ActiveScene.GetRootGameObjects(roots);

        foreach (var root in roots.Where(r => r != game.GameObject && r != data.GameObject))
            EngineObject.DestroyImmediate(root);

        var left = HandlerTargets(nameof(BaseGameManager.OnStateChanged))
            .Concat(HandlerTargets(nameof(BaseDataManager.OnCoinsEarned)))
            .Concat(HandlerTargets(nameof(BaseDataManager.OnCoinsSpent)));
        Assert.True(!left.Any(), scene + ": still held " + string.Join(", ", left.Select(t => t?.GetType().Name ?? "a static handler")));
    }

    private static TestWorld MainSceneWith(Data record)
    {
        var world = TestWorld.Create();
        GameContent.Register();
        Save.Store(record, Save.KEYNAME);
        SceneManager.LoadScene(MainScene.BuildIndex);
        world.StepSeconds(1f);
        return world;
    }

    /// <summary>The objects whose handlers the scene's game manager (state) or data manager (coins) holds for the event.</summary>
    private static List<object> HandlerTargets(string eventName)
    {
        object publisher = eventName == nameof(BaseGameManager.OnStateChanged) ? GameManager.Instance : DataManager.Instance;
        for (var type = publisher.GetType(); type != null; type = type.BaseType)
        {
            var field = type.GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (field != null)
                return (field.GetValue(publisher) as Delegate)?.GetInvocationList().Select(h => h.Target).ToList() ?? [];
        }
        throw new ArgumentException("No event " + eventName + " on " + publisher.GetType().Name);
    }
}

using Brelvik.Templates.Core;
using Content;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>
/// The real game started as the app starts it, in a new world (a new run: the analytics hub and the trackers'
/// stand-ins start empty with it), every content registration, then scene 0. A session opened on the data folder of
/// an earlier one sees what that one stored, as a restart would.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const float MaxRunSeconds = 120f;

    /// <summary>Every session draws the same random sequence, so that a flow plays the same way at every run.</summary>
    public const int RandomSeed = 18;

    private GameSession(string dataFolder, string resourcesFolder = null, int seed = RandomSeed)
    {
        RandomSource.Seed(seed);
        World = TestWorld.Create(dataFolder, resourcesFolder);
        Fingers = new Fingers(World);
        GameContent.Register();
        SceneManager.LoadScene(GameContent.StartupScene);
    }

    public TestWorld World { get; }
    public Fingers Fingers { get; }
    public string DataFolder => World.DataFolder;
    public GameManager Game => GameManager.Instance;
    public Data Record => DataManager.Instance.Data;
    public int ActiveScene => SceneManager.ActiveScene.BuildIndex;

    public static GameSession Boot() => new(null);

    /// <summary>Starts the game on a new device, drawing the random sequence of <paramref name="seed"/>.</summary>
    public static GameSession Boot(int seed) => new(null, null, seed);

    /// <summary>Starts the game on a new device with the resources of <paramref name="resourcesFolder"/>.</summary>
    public static GameSession BootWithResources(string resourcesFolder) => new(null, resourcesFolder);

    /// <summary>Starts the game on a device whose stored record is <paramref name="record"/>.</summary>
    public static GameSession Boot(Data record)
    {
        var device = TestWorld.Create();
        Save.Store(record, Save.KEYNAME);
        return new GameSession(device.DataFolder);
    }

    /// <summary>Starts the game on a device that stores <paramref name="storedRecord"/> (the record's text as saved) under "SAVE".</summary>
    public static GameSession Boot(string storedRecord, int seed)
    {
        var device = TestWorld.Create();
        Prefs.SetString(Save.KEYNAME, storedRecord);
        Prefs.Save();
        return new GameSession(device.DataFolder, null, seed);
    }

    /// <summary>Quits the running session (which stores the record) and starts the game again on its data.</summary>
    public static GameSession Restart(GameSession previous)
    {
        previous.World.World.Quit();
        return new GameSession(previous.DataFolder);
    }

    /// <summary>Steps frames until the condition holds; false when it still does not after <paramref name="seconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, float seconds) => World.StepUntil(condition, seconds);

    public void AssertReaches(Func<bool> condition, float seconds, string what) =>
        Assert.True(StepUntil(condition, seconds), "Not reached within " + seconds + " s: " + what);

    /// <summary>Waits until the game manager is in <paramref name="state"/> and its screens have settled.</summary>
    public void AssertState(State state, float seconds)
    {
        AssertReaches(() => GameManager.Instance != null && GameManager.Instance.CurrentState == state, seconds, "state " + state);
        World.StepSeconds(2f);
    }

    /// <summary>Waits for the main scene behind the loading screen, then for its menu (a saved record past level 0).</summary>
    public void AssertMenuAfterLoading()
    {
        AssertReaches(() => ActiveScene == 2, 10f, "the main scene after the loading screen");
        AssertState(State.MENU, 2f);
    }

    /// <summary>Taps "accept" on the first-run consent screen.</summary>
    public void AcceptConsent()
    {
        AssertReaches(() => GameObject.Find("Accept") != null, 2f, "the consent screen");
        Fingers.Tap("Accept");
    }

    public void Dispose() => World.Dispose();
}

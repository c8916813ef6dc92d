using Engine.Raylib;

namespace Engine.Testing;

/// <summary>
/// A fresh world for one test: a temporary data folder, simulated real time and a fixed frame time; image files in
/// its resources decode as in the game. Dispose deletes the folder.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private TestWorld(string dataFolder, string resourcesFolder)
    {
        DataFolder = dataFolder;
        RaylibImageDecoder.Install();
        World = World.Create(new WorldOptions
        {
            DataFolder = dataFolder,
            ResourcesFolder = resourcesFolder ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
            SimulatedRealTime = true,
        });
    }

    public World World { get; }

    public string DataFolder { get; }

    /// <summary>A new world; pass a data folder to reopen the stored preferences of an earlier world.</summary>
    public static TestWorld Create(string dataFolder = null, string resourcesFolder = null)
    {
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "brelvik-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new TestWorld(folder, resourcesFolder);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/> seconds each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameTime);
    }

    /// <summary>Steps until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <summary>Steps frames until the condition holds; false when it still does not after <paramref name="seconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>The behaviours the next frame's per-frame callbacks run on, in the order they run.</summary>
    public List<Behaviour> UpdateOrder()
    {
        var order = new List<Behaviour>();
        World.CopyUpdateOrder(order);
        return order;
    }

    /// <summary>A new active object in the active scene with the given components.</summary>
    public GameObject Object(string name, params Type[] components) => new(name, components);

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

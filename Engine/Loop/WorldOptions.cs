namespace Engine;

/// <summary>Where a world keeps its stored preferences and finds its resources.</summary>
public sealed class WorldOptions
{
    /// <summary>Folder of the stored preferences and persistent data: $BRELVIK_DATA_DIR, else the user's data folder.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder();

    /// <summary>Folder of the resources loaded by name.</summary>
    public string ResourcesFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Real time advances with the stepped frames rather than the wall clock (headless, deterministic).</summary>
    public bool SimulatedRealTime { get; init; }

    public static string DefaultDataFolder()
    {
        var overridden = Environment.GetEnvironmentVariable("BRELVIK_DATA_DIR");
        if (!string.IsNullOrEmpty(overridden))
            return overridden;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, Application.ProductName);
    }
}

namespace Engine;

/// <summary>Scenes by build index: registration, loading and the active scene of the current world.</summary>
public static class SceneManager
{
    public static void Register(int buildIndex, string name, Action<Scene> build) =>
        World.Current.Scenes.Register(buildIndex, name, build);

    /// <summary>
    /// Registers a scene built in steps, each ending with the share of the build done (1 after the last). The steps
    /// build outside the live scenes, so nothing they make is called, found or drawn before the scene replaces the
    /// loaded one; then its active roots come alive in their order. An asynchronous load runs one step a frame while
    /// the loaded scene plays on; a direct load runs them all at once.
    /// </summary>
    public static void RegisterInSteps(int buildIndex, string name, Func<IEnumerable<float>> steps) =>
        World.Current.Scenes.RegisterInSteps(buildIndex, name, steps);

    /// <summary>Replaces the loaded scenes: at the end of the current frame, or at once between frames.</summary>
    public static void LoadScene(int buildIndex) => World.Current.Scenes.Load(buildIndex);

    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => World.Current.Scenes.LoadAsync(buildIndex);

    /// <summary>Raised in the current world after each scene load has built its scene.</summary>
    public static event Action<Scene> SceneLoaded
    {
        add => World.Current.Scenes.Loaded += value;
        remove => World.Current.Scenes.Loaded -= value;
    }

    public static Scene ActiveScene => World.Current.Scenes.ActiveScene;

    public static int SceneCountInBuild => World.Current.Scenes.RegisteredCount;
}

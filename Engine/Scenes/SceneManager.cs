namespace Engine;

/// <summary>Scenes by build index: registration, loading and the active scene of the current world.</summary>
public static class SceneManager
{
    public static void Register(int buildIndex, string name, Action<Scene> build) =>
        World.Current.Scenes.Register(buildIndex, name, build);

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

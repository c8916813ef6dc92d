using Engine;

namespace Content.Demos;

/// <summary>The toolkit modules' demo scenes, opened with the app's --scene option.</summary>
public static class DemoScenes
{
    public const int Audio = 111;
    public const int Pooling = 112;
    public const int LevelBuilder = 113;

    private static readonly (int BuildIndex, string Name, Action Build)[] Scenes =
    {
        (Audio, "DEMO_Audio", AudioDemoScene.Build),
        (Pooling, "DEMO_Pooling", PoolingDemoScene.Build),
        (LevelBuilder, "DEMO_LevelBuilder", LevelBuilderDemoScene.Build),
    };

    public static IEnumerable<int> BuildIndexes => Scenes.Select(s => s.BuildIndex);

    public static void Register()
    {
        foreach (var (buildIndex, name, build) in Scenes)
            SceneManager.Register(buildIndex, name, _ => build());
    }
}

using Engine;

namespace Content.Demos;

/// <summary>The toolkit modules' demo scenes, opened with the app's --scene option.</summary>
public static class DemoScenes
{
    public const int Audio = 111;
    public const int Pooling = 112;
    public const int LevelBuilder = 113;
    public const int ColorPalette = 114;
    public const int ControlLibrary = 115;
    public const int InputRecorder = 116;
    public const int Graffiti = 117;
    public const int CountingText = 118;
    public const int MaterialSwitcher = 119;
    public const int Shaker = 120;
    public const int SpriteBurst = 121;
    public const int Haptics = 122;
    public const int Shop = 123;
    public const int Leaderboard = 124;
    public const int MarchingCubes = 125;
    public const int MarchingSquares = 126;
    public const int Jelly = 127;
    public const int Bezier = 128;

    private static readonly (int BuildIndex, string Name, Action Build)[] Scenes =
    {
        (Audio, "DEMO_Audio", AudioDemoScene.Build),
        (Pooling, "DEMO_Pooling", PoolingDemoScene.Build),
        (LevelBuilder, "DEMO_LevelBuilder", LevelBuilderDemoScene.Build),
        (ColorPalette, "DEMO_ColorPalette", ColorPaletteDemoScene.Build),
        (ControlLibrary, "DEMO_ControlLibrary", ControlsDemoScene.Build),
        (InputRecorder, "DEMO_InputRecorder", InputRecorderDemoScene.Build),
        (Graffiti, "DEMO_Graffiti", GraffitiDemoScene.Build),
        (CountingText, "DEMO_CountingText", CountingTextDemoScene.Build),
        (MaterialSwitcher, "DEMO_MaterialSwitcher", MaterialSwitcherDemoScene.Build),
        (Shaker, "DEMO_Shaker", ShakerDemoScene.Build),
        (SpriteBurst, "DEMO_SpriteBurst", SpriteBurstDemoScene.Build),
        (Haptics, "DEMO_Haptics", HapticsDemoScene.Build),
        (Shop, "DEMO_Shop", ShopDemoScene.Build),
        (Leaderboard, "DEMO_Leaderboard", LeaderboardDemoScene.Build),
        (MarchingCubes, "DEMO_MarchingCubes", MarchingCubesDemoScene.Build),
        (MarchingSquares, "DEMO_MarchingSquares", MarchingSquaresDemoScene.Build),
        (Jelly, "DEMO_Jelly", JellyDemoScene.Build),
        (Bezier, "DEMO_Bezier", BezierDemoScene.Build),
    };

    public static IEnumerable<int> BuildIndexes => Scenes.Select(s => s.BuildIndex);

    public static void Register()
    {
        foreach (var (buildIndex, name, build) in Scenes)
            SceneManager.Register(buildIndex, name, _ => build());
    }
}

/*
 * Checks when winning a level opens the native rate dialog, by counting the calls the native
 * bridge has recorded. SceneWithRateLevel sets the remote default and the Android platform before
 * the scene starts, and WinLevel then plays one run to its win.
 */
using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.Native;
using Brelvik.MobileToolkit.Native.Android;
using Engine;
using Sdks.NativeBridge;

namespace Game.Tests.GameFlow;

public class RatePromptTests
{
    private static FlowScene SceneWithRateLevel(int rateLevel, int savedLevel)
    {
        var scene = new FlowScene(savedLevel);
        AnalyticsSettings.GetSettings().RemoteSettings.Find(v => v.Key == "rateLevel").DefaultValue = rateLevel.ToString();
        var native = new GameObject("Native").AddComponent<ZPKNative>();
        ZPKNative.SetActivePlatform(native.GameObject.AddComponent<AndroidNative>());
        scene.Start().World.Step();
        return scene;
    }

    private static int RateDialogs() => NativePlugin.Calls.Count(c => c.Method == "DisplayRateDialog");

    private static void WinLevel(FlowScene scene)
    {
        scene.Game.InGame();
        scene.Game.Win();
    }

    [Fact]
    public void TheDialogOpensOnceRightAfterTheWinThatReachesTheRateLevel()
    {
        using var scene = SceneWithRateLevel(rateLevel: 3, savedLevel: 2);

        WinLevel(scene);
        Assert.Equal(1, RateDialogs());
        // These wins reach levels 4 and 5, past the rate level, and must add no call.
        WinLevel(scene);
        WinLevel(scene);

        Assert.Equal(1, RateDialogs());
    }

    [Fact]
    public void APlayerPastTheRateLevelIsNeverAsked()
    {
        using var scene = SceneWithRateLevel(rateLevel: 3, savedLevel: 4);
        // The win now reaches level 3, the rate level itself, yet no dialog may open: having
        // started at level 4 is what counts.
        scene.Record.Level = 2;

        WinLevel(scene);

        Assert.Equal(0, RateDialogs());
    }
}

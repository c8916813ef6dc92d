/*
 * Loads one demo scene per test, works it by key, scroll, button or direct call, and checks the
 * state its components end up in. Load, Find and the simulated input come from the DemoScene base;
 * All and Span are helpers for searching the world and for measuring layout in canvas units.
 * Settings that affect a scene's start, such as the screen size or the development-build flag,
 * have to be made before Load. Static switches are put back in a finally block, since they outlive
 * the scene.
 */
using System.Numerics;
using Brelvik.Audio;
using Brelvik.Audio.Demo;
using Brelvik.Leaderboard;
using Brelvik.LevelBuilder.Demo;
using Brelvik.MarchingCubes.Demo;
using Content.Demos;
using Engine;

namespace Game.Tests.DevTools;

/// <summary>The audio, level-builder, marching-cubes, palette and leaderboard demos, worked through their scenes.</summary>
public class ModuleDemoTests : DemoScene
{
    [Fact]
    public void MSetsTheGlobalVolumeAndTogglesThePauseOfThePauseTypeInTheSameFrame()
    {
        Load(DemoScenes.Audio);
        var controller = Find<DEMO_AudioController>();

        PressKey(KeyCode.M);
        m_World.Step();

        Assert.True(AudioManager.IsAudioPause(SoundType.SoundEffect));
        // Compared to three decimals because the volume is a float. The same press also paused the
        // sound effects, so one key does both jobs.
        Assert.Equal(0.8f, controller.m_DEBUGCurrentValue, 3);
        // Pausing is a toggle, so the second press lifts it.
        PressKey(KeyCode.M);
        Assert.False(AudioManager.IsAudioPause(SoundType.SoundEffect));
    }

    [Fact]
    public void ALoopingTriggerFadesThePreviousInstanceOutAsTheNewOneStarts()
    {
        Load(DemoScenes.Audio);
        var triggers = new List<DEMO_AudioTrigger2D>();
        World.Current.FindAll(triggers);
        var trigger = triggers.Single(t => t.m_AudioEnum == DEMO_AudioEvents.Solo_Loop);

        trigger.PlaySound();
        // The next PlaySound puts another source in this field, so the first has to be kept here
        // to follow its fade.
        var first = trigger.m_UsedSource;
        m_World.Step();
        trigger.PlaySound();
        m_World.Step();

        Assert.NotSame(first, trigger.m_UsedSource);
        Assert.True(trigger.m_UsedSource.IsPlaying);
        // One step into the fade the old source is still audible but below full volume; 0.3
        // seconds later it must have stopped.
        Assert.True(first.IsPlaying && first.Volume < 1f);
        m_World.StepSeconds(0.3f);
        Assert.False(first.IsPlaying);
    }

    [Fact]
    public void ALevelBuiltTwiceFromTheSameSeedIsTheSameLevel()
    {
        Load(DemoScenes.LevelBuilder);
        var demo = Find<DEMO_LevelManager>();

        demo.m_DefaultProceduralLevelButton.Press();
        // Reduced to text straight away, because the next button replaces the current level.
        var first = Describe(demo.m_CurrentLevel);
        // A different level in between makes sure that the second description comes from a rebuild
        // and not from the first level left standing.
        demo.m_BonusTemplateLevelButton.Press();
        m_World.Step();
        demo.m_DefaultProceduralLevelButton.Press();

        Assert.Equal(first, Describe(demo.m_CurrentLevel));
        Assert.Contains("Finish", first);
        Assert.Same(demo.Transform, demo.m_CurrentLevel.Transform.Parent);
    }

    /// <summary>
    /// Two levels count as the same when their bricks have equal names and Z positions in the same
    /// order.
    /// </summary>
    private static string Describe(GameObject level) =>
        string.Join(", ", level.GetComponentsInChildren<Brelvik.LevelBuilder.LevelBrick>().Select(b => $"{b.Name} at {b.Transform.Position.Z}"));

    [Fact]
    public void TheOrbitDistanceStaysBetweenZeroAndFourTimesTheGrid()
    {
        Load(DemoScenes.MarchingCubes);
        var controls = Find<MarchingCubesDebugControls>();
        var largest = controls.m_Grid.WorldSize.X;
        Assert.Equal(2f * largest, controls.m_SphericalCoordinates.Z);

        // Far more scroll than the range holds, so the distance stops at the upper limit. The
        // scroll back is twice as large, to cross the full range and reach zero.
        m_Input.Scroll(new Vector2(0f, -1000f));
        m_World.Step();
        Assert.Equal(4f * largest, controls.m_SphericalCoordinates.Z);
        m_Input.Scroll(new Vector2(0f, 2000f));
        m_World.Step();
        Assert.Equal(0f, controls.m_SphericalCoordinates.Z);
    }

    [Fact]
    public void SpawnedSquaresTakeTheLoadedPaletteColourUnderTheSpawnRoot()
    {
        Load(DemoScenes.ColorPalette);
        var spawner = Find<DEMO_ColoredComponentSpawner>();
        var manager = Find<Brelvik.ColorPalette.ColorPaletteManager>();
        // The palette is changed before anything spawns; the square is then expected in the last
        // saved colour of that palette.
        Brelvik.ColorPalette.Cheats.ColorPaletteCheats.ChangeColorPalette(manager.m_ColorPaletteData[2]);

        PressKey(KeyCode.Space);

        var spawned = spawner.m_SpawnRoot.GetChild(0).GetComponent<SpriteRenderer>();
        var accent = manager.m_ColorPaletteData[2].m_SavedColors.Values.Last().m_Color;
        Assert.Equal(accent, spawned.Color);
        // With nothing to spawn, the call must neither throw nor add a child, so the count stays
        // at the one made by the key.
        spawner.m_ObjectToSpawn = null;
        spawner.SpawnObject();
        Assert.Equal(1, spawner.m_SpawnRoot.ChildCount);
    }

    [Fact]
    public void TheDemoPlayerGainsTenPerComputationAndStaysAtRank100000()
    {
        Load(DemoScenes.Leaderboard);
        var player = Find<LeaderboardManager>().LeaderboardController.m_TilePlayer.GetComponent<DEMO_LeaderboardPlayer>();

        // The given rank is ignored: GetRank still answers DEMO_RANK below.
        player.SetRank(3);
        Assert.Equal(10, player.ComputeScore());
        // Each call adds 10 and keeps the sum, so calling it is not a plain read: the second call
        // returns 20.
        Assert.Equal(20, player.ComputeScore());
        Assert.Equal(DEMO_LeaderboardPlayer.DEMO_RANK, player.GetRank());
        Assert.Equal(0, player.GetLastRankUpSession());
    }

    [Fact]
    public void ADemoTitleHidesWithTheHiddenElementsCheatInDevelopmentBuilds()
    {
        // Must precede Load, because a marker that starts outside a development build removes
        // itself and the title would then stay visible.
        Application.IsDevelopmentBuild = true;
        try
        {
            Load(DemoScenes.Shaker);
            var title = GameObject.Find("Title").GetComponent<RichTextLabel>();
            var shown = title.Color;

            Brelvik.Cheats.HideEntityCheat.ToggleUI(false);
            Assert.Equal(0f, title.Color.A);
            Brelvik.Cheats.HideEntityCheat.ToggleUI(true);
            Assert.Equal(shown, title.Color);
        }
        finally
        {
            // Repeated here for the case where an assertion fails while the switch is off.
            Brelvik.Cheats.HideEntityCheat.ToggleUI(true);
            Application.IsDevelopmentBuild = false;
        }
    }

    [Theory]
    [InlineData(DemoScenes.Pooling, "Press Cube or Burst")]
    [InlineData(DemoScenes.LevelBuilder, "Press Template or Bricks to build a level")]
    public void ADemoThatStartsEmptySaysWhatToPressUntilTheFirstPress(int scene, string hint)
    {
        Load(scene);
        var label = All<RichTextLabel>().Single(l => l.Text == hint);
        // Waiting without input shows that the hint does not go away on a timer.
        m_World.StepSeconds(2f);
        Assert.True(label.GameObject.ActiveInHierarchy);

        m_Input.SetMouseButton(MouseButton.Left, true);
        // The button is held for one step so that the scene sees the press. No position is set, so
        // the hint cannot depend on hitting a button.
        m_World.Step();
        m_Input.SetMouseButton(MouseButton.Left, false);

        Assert.False(label.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheMarchingCubesCameraStartsWithTheWholeGridInView()
    {
        // A narrow portrait screen, set before the scene loads so that the camera's starting view
        // is chosen for it.
        m_Input.SetScreen(ScreenMetrics.Full(540, 960, 0f));
        Load(DemoScenes.MarchingCubes);
        var grid = Find<MarchingCubesDebugControls>().m_Grid;
        var half = grid.WorldSize * 0.5f;

        // Combines -1 and 1 on three axes into the eight corners, which are then scaled by half
        // the grid's size. The limits keep each corner 5% inside the view's edges.
        foreach (var corner in new[] { -1f, 1f }.SelectMany(x => new[] { -1f, 1f }.SelectMany(y => new[] { -1f, 1f }.Select(z => new Vector3(x, y, z)))))
        {
            var view = Camera.Main.WorldToViewportPoint(grid.Transform.TransformPoint(corner * half));
            Assert.InRange(view.X, 0.05f, 0.95f);
            Assert.InRange(view.Y, 0.05f, 0.95f);
        }
    }

    [Fact]
    public void TheLeaderboardShowsItsRowsBetweenTheTitleAndTheClimbButtonWithThePlayerInView()
    {
        Load(DemoScenes.Leaderboard);
        var controller = Find<LeaderboardManager>().LeaderboardController;
        var board = Find<RectMask>().RectTransform;
        var climb = All<Button>().Single(b => b.GetComponentInChildren<RichTextLabel>()?.Text == "Climb");
        var hint = GameObject.Find("Hint").GetComponent<RichTextLabel>();
        var title = GameObject.Find("Title").GetComponent<RichTextLabel>();

        var (boardBottom, boardTop) = Span((RectTransform)board.Transform);
        var (climbBottom, climbTop) = Span((RectTransform)climb.Transform);
        var (hintBottom, _) = Span(hint.RectTransform);
        var (_, titleTop) = Span(title.RectTransform);
        Assert.True(climbTop < boardBottom, "the Climb button covers rows");
        // Uses the height of the text, counted up from the bottom of its rectangle, since the
        // rectangle can differ in height from the words. The title is measured downwards from its
        // top in the same way.
        Assert.True(hintBottom + hint.PreferredHeight < climbBottom, "the hint runs into the Climb button");
        Assert.True(boardTop < titleTop - title.PreferredHeight, "the rows run into the title");
        var (playerBottom, playerTop) = Span((RectTransform)controller.m_TilePlayer.Transform);
        // Both edges of the player's tile must lie inside the mask, so a half-clipped tile fails.
        Assert.InRange(playerBottom, boardBottom, boardTop);
        Assert.InRange(playerTop, boardBottom, boardTop);
    }

    private static List<T> All<T>() where T : class
    {
        var all = new List<T>();
        World.Current.FindAll(all);
        return all;
    }

    /// <summary>The bottom and top of a rectangle in the canvas's units.</summary>
    private static (float Bottom, float Top) Span(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var canvas = (RectTransform)rect.Root;
        // Corner 0 is the bottom left and corner 1 the top left. Going from world space into the
        // root canvas's space removes the canvas scale, so the results can be set against
        // PreferredHeight.
        return (canvas.InverseTransformPoint(corners[0]).Y, canvas.InverseTransformPoint(corners[1]).Y);
    }
}

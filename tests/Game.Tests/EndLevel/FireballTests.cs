using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.EndLevel;

public class FireballTests
{
    private static StarCountUI Counter()
    {
        var counter = new GameObject("StarCount").AddComponent<StarCountUI>();
        counter.m_StarCountText = new GameObject("Text", typeof(RectTransform)).AddComponent<RichTextLabel>();
        return counter;
    }

    private static int StarIconsUnder(Transform level)
    {
        var count = 0;
        for (var i = 0; i < level.ChildCount; i++)
            count += level.GetChild(i).Name.StartsWith("StarIcon") ? 1 : 0;
        return count;
    }

    [Theory]
    [InlineData(10.5f, 0, 65f, 7)]
    [InlineData(25f, 0, 93f, 10)]
    [InlineData(50f, 1, 193f, 20)]
    public void TheThrowGrowsWithTheForceButStopsShortOfTheNextLockedChest(float force, int chestsOpened, float distance, int platform)
    {
        using var scene = new MiniGameScene(configure: _ => Save.Store(new Data { Level = 4, ChestUnlocked = chestsOpened }, Save.KEYNAME));
        var bully = scene.Bully;
        bully.m_MinMaxEjection = Vector2.Zero;

        bully.ComputeDistanceToTravel(force);

        Assert.Equal(distance, bully.m_DistanceReached, 3);
        Assert.Equal(platform, bully.m_PlatformToReach);
    }

    [Theory]
    [InlineData(60f, 2f)]
    [InlineData(120f, 3f)]
    public void TheThrowTakesItsDistanceAtItsSpeedUpToThreeSeconds(float travel, float seconds)
    {
        using var scene = new MiniGameScene();

        Assert.Equal(seconds, scene.Bully.GetEjectionTime(travel), 4);
    }

    [Theory]
    [InlineData(25f, 2f, 25)]
    [InlineData(3.9f, 0.39f, 3)]
    public void TheFireballGrowsForItsForceWhileOneStarPerWholeUnitJumpsIn(float force, float growth, int stars)
    {
        using var scene = new MiniGameScene();
        scene.Run.Enter(State.END_LEVEL_MINIGAME);
        var counter = Counter();
        scene.Run.Step();

        scene.MiniGame.SpawnFireball(force, counter);
        Assert.Equal(stars, counter.m_StarCountValue);
        scene.Run.StepSeconds(growth * 0.4f);
        Assert.InRange(StarIconsUnder(LevelManager.Instance.LevelRoot), 1, stars);
        var fireball = scene.MiniGame.m_Fireball;
        scene.Run.StepSeconds(growth * 0.8f + 0.35f);

        Assert.Equal(0f, counter.m_StarCountValue);
        Assert.Equal(scene.MiniGame.GetTargetSize(), fireball.Transform.LocalScale.X, 3);
        Assert.Equal(0, StarIconsUnder(LevelManager.Instance.LevelRoot));
    }

    [Fact]
    public void TheLaunchedFireballSlowsTimeHitsTheBullyAndThrowsItOntoItsPlatform()
    {
        using var scene = new MiniGameScene();
        scene.Run.Enter(State.END_LEVEL_MINIGAME);
        scene.Run.Step();
        scene.Bully.m_MinMaxEjection = Vector2.Zero;
        var bullyStart = scene.Bully.Transform.Position;

        scene.MiniGame.SpawnFireball(10.5f, Counter());
        scene.Run.StepSeconds(1.05f + 0.45f);
        Assert.True(Time.TimeScale < 1f, "time slows before the hit");
        scene.Run.StepSeconds(0.3f);
        Assert.True(scene.Platforms.m_InBullyMovement);
        Assert.False(scene.MiniGame.m_Fireball);

        scene.Run.StepSeconds(4f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(7, scene.Bully.m_PlatformToReach);
        Assert.Equal(bullyStart.Z + 65f + 6f - 3f, scene.Bully.Transform.Position.Z, 2);
        Assert.True(scene.Platforms.m_MultiplierParts.First(p => p.MultiplierId == 7).IsActive);
        scene.Run.StepSeconds(2f);
        Assert.Equal(State.WIN, scene.Run.Game.CurrentState);
    }

    [Fact]
    public void TimeAndTheMainCameraAreBackToNormalOnceTheMiniGameLevelIsGone()
    {
        using var scene = new MiniGameScene();
        var camera = CameraManager.Instance.Camera;
        var fieldOfView = camera.FieldOfView;
        camera.Transform.Position = new Vector3(5f, 20f, 100f);
        camera.FieldOfView = 60f;
        Time.TimeScale = 0.6f;

        EngineObject.DestroyImmediate(LevelManager.Instance.m_CurrentLevel);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
        Assert.Equal(fieldOfView, camera.FieldOfView);
    }
}

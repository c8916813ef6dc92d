/*
 * Tests when the boss cinematic is due, how it is entered and what it shows. The manager decides
 * from the saved level, passes that level on through the static CinematicScene.Level, and changes
 * scene after a second. The cinematic then reads the level to choose which bosses lie beaten and
 * which stand. The last test plays the whole way in a booted session, from a run to the cinematic
 * and back to the menu.
 */
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using Game.Tests.Flows;
using Game.Tests.GameFlow;
using tamsori.KLX;

namespace Game.Tests.Cinematics;

public class BossCinematicTests
{
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(10, 0, true)]
    [InlineData(20, 0, true)]
    [InlineData(40, 0, true)]
    [InlineData(50, 0, false)]
    [InlineData(13, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(9, 1, true)]
    [InlineData(10, 1, false)]
    public void TheCinematicFollowsTheFirstBossAndEveryTenthLevelUpToForty(int savedLevel, int offset, bool due)
    {
        // The offset is added to the saved level before the check: 2 + 1 = 3 is the first boss and
        // 9 + 1 = 10 a tenth level, while 10 + 1 = 11 is neither. Level 0 is a multiple of ten but
        // has no cinematic.
        using var scene = new FlowScene(savedLevel).Start();

        Assert.Equal(due, BossCinematicManager.ShouldLoadCinematic(offset));
    }

    [Fact]
    public void LoadingTheCinematicHandsOverTheLevelAndLeavesAfterASecond()
    {
        using var scene = new FlowScene(savedLevel: 10);
        var manager = scene.Add<BossCinematicManager>();
        // An empty builder is enough, because the test looks only at which scene is active;
        // without the registration there would be nothing to load under that index.
        SceneManager.Register(BossCinematicManager.CINEMATIC_SCENE, "Cinematic", _ => { });
        scene.Start().World.Step();

        manager.LoadCinematicScene();
        scene.World.StepSeconds(0.9f);
        Assert.NotEqual(BossCinematicManager.CINEMATIC_SCENE, SceneManager.ActiveScene.BuildIndex);
        // 0.9 + 0.15 seconds crosses the one second delay, so the scene changes between the two
        // checks.
        scene.World.StepSeconds(0.15f);

        Assert.Equal(BossCinematicManager.CINEMATIC_SCENE, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(10, CinematicScene.Level);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(10, 2)]
    [InlineData(25, 3)]
    [InlineData(40, 5)]
    [InlineData(60, 5)]
    public void TheRowShowsTheBeatenBossesDownAndTheOthersStanding(int level, int beaten)
    {
        using var world = TestWorld.Create();
        SceneManager.Register(2, "Main", _ => { });
        // Static and set before the first step, since the cinematic takes its level from here when
        // it starts.
        CinematicScene.Level = level;
        var cinematic = world.Object("Cinematic").AddComponent<CinematicScene>();
        cinematic.m_Death = Bosses(world, "Death");
        cinematic.m_Alive = Bosses(world, "Alive");

        world.Step();

        // One boss for level 3 plus one for each full ten levels, at most five: level 25 gives 1 +
        // 2 = 3, and level 60 stays at 5.
        Assert.Equal(beaten, cinematic.m_Death.Count(b => b.ActiveSelf));
        Assert.All(cinematic.m_Death.Take(beaten), b => Assert.True(b.ActiveSelf));
        Assert.All(cinematic.m_Alive, (b, i) => Assert.Equal(i >= beaten, b.ActiveSelf));
    }

    /// <summary>
    /// The bosses start inactive, so one found active was switched on by the cinematic.
    /// </summary>
    private static GameObject[] Bosses(TestWorld world, string name) =>
        Enumerable.Range(0, 5).Select(i =>
        {
            var boss = world.Object(name + i);
            boss.SetActive(false);
            return boss;
        }).ToArray();

    [Fact]
    public void TheRunsBannerIsGoneWhenTheCinematicPlaysAndStaysGoneInTheMenuAfterIt()
    {
        using var session = GameSession.Boot(new Data { Level = 3, IntroScene = true });
        session.AcceptConsent();
        session.AssertState(State.MENU, 10f);
        session.Game.InGame();
        // Waits until the banner is really there; otherwise its absence later would prove nothing.
        session.AssertReaches(() => GameObject.Find("EditorFakeAds_Banner") != null, 5f, "the banner of the run");

        BossCinematicManager.Instance.LoadCinematicScene();
        session.AssertReaches(() => session.ActiveScene == BossCinematicManager.CINEMATIC_SCENE, 3f, "the boss cinematic");
        session.World.Step();
        Assert.Null(GameObject.Find("EditorFakeAds_Banner"));
        session.AssertReaches(() => session.ActiveScene == 2, 12f, "the main scene again");
        session.AssertState(State.MENU, 2f);

        // Looked for a second time, because coming back to the menu could bring the banner up
        // again after the cinematic had removed it.
        Assert.Null(GameObject.Find("EditorFakeAds_Banner"));
    }
}

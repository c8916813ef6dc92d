using Brelvik.Templates.Core;
using Content;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>What the player hears with SOUND and MUSIC off, listened to through the headless output.</summary>
public class SoundOffFlowTests
{
    private const int FirstBossLevel = 2;

    private static CharacterSave Unit(CharacterType type, int level, int x, int y) =>
        new() { Id = (int)type, Level = level, XGridPosition = x, YGridPosition = y };

    private static HeadlessAudioOutput Listen() => World.Current.GetSystem<HeadlessAudioOutput>();

    // Each scene up to just before it leaves for the main scene: the intro's cues and the cinematic's hops.
    [Theory]
    [InlineData(1, 7.4f, false)]
    [InlineData(1, 7.4f, true)]
    [InlineData(3, 8.7f, false)]
    [InlineData(3, 8.7f, true)]
    public void ASceneOpenedOnItsOwnPlaysByTheStoredSwitches(int scene, float seconds, bool switchesOn)
    {
        using var device = TestWorld.Create();
        Save.Store(new Data { Level = 30, IntroScene = true, Sounds = switchesOn, Music = switchesOn }, Save.KEYNAME);
        var world = TestWorld.Create(device.DataFolder);
        GameContent.Register();
        SceneManager.LoadScene(scene);
        var output = Listen();

        world.StepSeconds(seconds);

        Assert.Equal(scene, SceneManager.ActiveScene.BuildIndex);
        if (switchesOn)
            Assert.True(SoundFigures.Peak(output.Samples) > 0.05f, "the scene's sounds are heard with the switches on");
        else
            Assert.Equal(0f, SoundFigures.Peak(output.Samples));
    }

    [Fact]
    public void NothingIsHeardThroughABossLevelItsCinematicTheMenuAgainAndARestartUntilSoundIsSwitchedOn()
    {
        var record = new Data
        {
            Level = FirstBossLevel,
            IntroScene = true,
            Sounds = false,
            Music = false,
            GridSave = [Unit(CharacterType.Shooter, 2, 2, 0), Unit(CharacterType.Lead, 1, 2, 1), Unit(CharacterType.Shooter, 1, 1, 0)],
        };
        var session = GameSession.Boot(record);
        try
        {
            var output = Listen();
            session.AcceptConsent();
            session.AssertReaches(() => session.ActiveScene == 2, 10f, "the main scene");
            session.AssertState(State.MENU, 2f);
            session.Fingers.Tap("PlayButton");
            session.AssertState(State.WIN, GameSession.MaxRunSeconds);
            session.Fingers.Tap("NoThanks");
            session.AssertReaches(() => session.ActiveScene == BossCinematicManager.CINEMATIC_SCENE, 3f, "the boss cinematic");
            session.AssertReaches(() => session.ActiveScene == 2, 12f, "the main scene again");
            session.AssertState(State.MENU, 2f);
            session.Fingers.Tap("PlayButton");
            session.World.StepSeconds(3f);
            Assert.True(output.Samples.Count > 44100 * 2 * 20, "listened to the whole way");
            Assert.Equal(0f, SoundFigures.Peak(output.Samples));

            session = GameSession.Restart(session);
            output = Listen();
            session.AssertReaches(() => session.ActiveScene == 2, 10f, "the main scene after the restart");
            session.AssertState(State.MENU, 2f);
            session.Fingers.Tap("PlayButton");
            session.AssertState(State.INGAME, 2f);
            session.World.StepSeconds(5f);
            Assert.Equal(0f, SoundFigures.Peak(output.Samples));
            Assert.False(session.Record.Sounds || session.Record.Music);

            session = GameSession.Restart(session);
            output = Listen();
            session.AssertReaches(() => session.ActiveScene == 2, 10f, "the main scene after a second restart");
            session.AssertState(State.MENU, 2f);
            session.Fingers.Tap("SettingsButton");
            session.World.StepSeconds(1f);
            Assert.Equal(0f, SoundFigures.Peak(output.Samples));
            session.Fingers.Tap("SoundSlider");
            Assert.True(SoundFigures.Peak(output.Samples) > 0.05f, "the switch's click is heard once sound is on");
        }
        finally
        {
            session.Dispose();
        }
    }
}

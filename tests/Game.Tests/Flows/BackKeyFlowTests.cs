using Brelvik.MobileToolkit.GDPR;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>The phone's back key (Escape): it closes what lies on top and leaves a run; in the menu it does nothing.</summary>
public class BackKeyFlowTests
{
    [Fact]
    public void TheBackKeyClosesThePrivacyPanelFirstThenTheSettingsAndDoesNothingInTheMenu()
    {
        using var session = GameSession.Boot(PlayerRecords.Strong(3));
        ScriptedPlayer.Returning(session);
        var settings = InterfaceManager.Instance.m_CNV_SETTINGS;

        PressBack(session);
        Assert.Equal(State.MENU, session.Game.CurrentState);
        Assert.False(Shown(settings));

        session.Fingers.Tap("SettingsButton");
        session.World.StepSeconds(0.5f);
        session.Fingers.Tap("PrivacyButton");
        session.World.StepSeconds(0.5f);
        Assert.NotNull(GameObject.Find(GDPRPrivacy.TEMPLATE_PRODUCTION));

        PressBack(session);
        Assert.Null(GameObject.Find(GDPRPrivacy.TEMPLATE_PRODUCTION));
        Assert.Equal(State.SETTINGS, session.Game.CurrentState);
        Assert.True(Shown(settings));

        PressBack(session);
        session.World.StepSeconds(0.5f);
        Assert.Equal(State.MENU, session.Game.CurrentState);
        Assert.False(Shown(settings));
    }

    [Fact]
    public void TheBackKeyLeavesARunForTheMenu()
    {
        using var session = GameSession.Boot(PlayerRecords.Strong(3));
        ScriptedPlayer.Returning(session);
        session.Fingers.Tap("PlayButton");
        session.AssertState(State.INGAME, 2f);

        PressBack(session);

        Assert.Equal(State.MENU, session.Game.CurrentState);
    }

    [Fact]
    public void ABackKeyPressWhileTheSettingsOpenIsIgnoredSoTheyStillClose()
    {
        using var session = GameSession.Boot(PlayerRecords.Strong(3));
        ScriptedPlayer.Returning(session);
        var settings = InterfaceManager.Instance.m_CNV_SETTINGS;
        session.Fingers.Tap("SettingsButton");

        PressBack(session);
        session.World.StepSeconds(0.5f);
        Assert.Equal(State.SETTINGS, session.Game.CurrentState);

        PressBack(session);
        session.World.StepSeconds(0.5f);
        Assert.Equal(State.MENU, session.Game.CurrentState);
        Assert.False(Shown(settings));
    }

    private static void PressBack(GameSession session)
    {
        var keys = (HeadlessInputSource)Input.Source;
        keys.SetKey(KeyCode.Escape, true);
        session.World.Step();
        keys.SetKey(KeyCode.Escape, false);
        session.World.Step();
    }

    private static bool Shown(BaseCanvas screen) => screen.GetComponent<Canvas>().Enabled;
}

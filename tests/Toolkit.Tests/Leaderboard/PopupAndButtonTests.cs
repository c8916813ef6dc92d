using Brelvik.Leaderboard;
using Brelvik.Templates.Core;
using Engine;
using Toolkit.Tests.MetaScreens;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Toolkit.Tests.Leaderboard;

public sealed class PopupAndButtonTests : IDisposable
{
    private readonly BoardScene m_Scene = new(gain: 0);
    private readonly LeaderboardPopup m_Popup;
    private readonly GameObject m_PopupObject;

    public PopupAndButtonTests()
    {
        m_PopupObject = new GameObject("Popup", typeof(RectTransform));
        m_PopupObject.SetActive(false);
        m_Popup = m_PopupObject.AddComponent<LeaderboardPopup>();
        m_Popup.m_Container = MetaScene.Ui("Container", m_PopupObject.Transform);
        m_Popup.m_Leaderboard = (RectTransform)MetaScene.Ui("Board", m_Popup.m_Container.Transform).Transform;
        m_Popup.m_NextButton = (RectTransform)MetaScene.Ui("Next", m_Popup.m_Container.Transform, typeof(Tweener)).Transform;
        m_Popup.m_Background = MetaScene.Ui("Background", m_Popup.m_Container.Transform, typeof(Image)).GetComponent<Image>();
        m_Popup.m_NextButtonTweener = m_Popup.m_NextButton.GetComponent<Tweener>();
        m_Popup.m_NextButtonTweener.m_AutoStart = Tweener.StartBehaviour.Manual;
        m_Popup.m_NextButtonTweener.m_AnimationType = Tweener.Type.Scale;
        m_Popup.m_NextButtonTweener.m_Duration = 0.3f;
        m_Popup.m_Container.SetActive(false);
        m_PopupObject.SetActive(true);
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(m_PopupObject);
        m_Scene.Dispose();
    }

    private LeaderboardButton MakeButton(int level)
    {
        var go = new GameObject("LeaderboardButton");
        go.SetActive(false);
        var button = go.AddComponent<LeaderboardButton>();
        button.m_LeaderboardPopup = m_Popup;
        button.m_Root = new GameObject("Root");
        button.m_LevelBeforeToShow = level;
        go.SetActive(true);
        return button;
    }

    [Fact]
    public void TheButtonOpensThePopupAtOnceWithTheNextButtonAndNextHidesIt()
    {
        LeaderboardButton button = MakeButton(0);

        button.OpenLeaderboard();

        Assert.True(m_Popup.m_Container.ActiveSelf);
        Assert.True(m_Popup.m_NextButtonTweener.IsPlaying);
        Assert.Equal(0, m_Scene.Finished);

        m_Popup.Next();
        Assert.False(m_Popup.m_Container.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, m_Popup.m_Leaderboard.LocalScale);
        Assert.Equal(0f, m_Popup.m_Background.Color.A);
    }

    [Fact]
    public void WithATransitionThePopupClimbsAfterItsDelayAndTheEndBringsTheNextButton()
    {
        m_Popup.Show(false, true);
        m_Scene.World.StepSeconds(0.9f);
        Assert.False(m_Popup.m_NextButtonTweener.IsPlaying);

        m_Scene.World.StepSeconds(0.2f);
        Assert.Equal(1, m_Scene.Finished);
        Assert.True(m_Popup.m_NextButtonTweener.IsPlaying);
    }

    [Fact]
    public void TheButtonShowsFromItsLevelDecidedAtCreationAndOnReturnToTheMenu()
    {
        m_Scene.Record.Level = 4;
        LeaderboardButton button = MakeButton(5);
        Assert.False(button.m_Root.ActiveSelf);

        m_Scene.Record.Level = 5;
        m_Scene.Game.Change(State.INGAME);
        Assert.False(button.m_Root.ActiveSelf);
        m_Scene.Game.Change(State.MENU);
        Assert.True(button.m_Root.ActiveSelf);
    }
}

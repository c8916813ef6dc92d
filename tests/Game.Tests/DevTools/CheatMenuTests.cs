using Brelvik.Cheats;
using Brelvik.MobileToolkit.BuildSystem;
using Engine;
using Engine.Testing;

namespace Game.Tests.DevTools;

/// <summary>The cheat menu: who keeps it, its entries in name order, and opening and closing it.</summary>
public class CheatMenuTests : CheatMenuScene
{
    private static readonly string[] SystemCheats =
        { "Active Following Hand", "Add Coins", "Cheats : Show hidden elements", "Enable ambience sounds", "Select level" };

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void OnlyADevelopmentBuildThatIsNotAPlaytestBuildKeepsTheMenu(bool development, bool playtest, bool kept)
    {
        Resources.Register(BuildSettings.RESOURCES_PATH, () => new BuildSettings { IsPlaytestBuild = playtest });
        Application.IsDevelopmentBuild = development;
        var menu = EngineObject.Instantiate(Resources.Load<GameObject>(Content.DevTools.CheatMenuTemplate.TEMPLATE_NAME));
        m_World.Step();

        Assert.Equal(kept, (bool)menu);
    }

    [Fact]
    public void EntriesAreSortedByShownNameAndTwinsKeepDiscoveryOrder()
    {
        var menu = OpenScene();
        var names = EntryNames(menu).Select(e => e.m_CheatName.Text).ToList();

        Assert.Equal(names.OrderBy(n => n, StringComparer.CurrentCulture), names);
        Assert.Equal(menu.Cheats.Count, names.Count);
        var system = names.Where(n => SystemCheats.Contains(n));
        Assert.Equal(SystemCheats, system);
        Assert.Contains("Unnamed", names);
        var twins = EntryNames(menu).Where(e => e.m_CheatName.Text == "Test twin").Cast<CheatMenuButton>().ToList();
        twins[0].m_Button.Press();
        twins[1].m_Button.Press();
        Assert.Equal(new object[] { "first twin", "second twin" }, TestCheats.Calls);
    }

    [Fact]
    public void EachKindGetsItsOwnEntry()
    {
        var menu = OpenScene();

        Assert.IsType<CheatMenuButton>(Entry<CheatMenuBase>(menu, "Test button"));
        Assert.IsType<CheatMenuDoOnce>(Entry<CheatMenuBase>(menu, "Test once"));
        Assert.IsType<CheatMenuToggle>(Entry<CheatMenuBase>(menu, "Test toggle"));
        Assert.IsType<CheatMenuDropdown>(Entry<CheatMenuBase>(menu, "Test palette"));
        Assert.IsType<CheatMenuSlider>(Entry<CheatMenuBase>(menu, "Test live slider"));
        Assert.IsType<CheatMenuSelection>(Entry<CheatMenuBase>(menu, "Test coins"));
    }

    [Fact]
    public void AMarkedSquareShowsTheMiddleOfTheTopEdgeUnderThePanelAndATapOnItOpensTheMenu()
    {
        var menu = OpenScene();
        var marker = GameObject.Find("Open Marker").GetComponent<Image>();
        var centre = Fingers.ScreenCentre("Open Marker");

        Assert.True(marker.Color.A > 0.2f, "the corner is visible");
        Assert.True(MathF.Abs(centre.X - Screen.Width / 2f) < 1f && centre.Y > Screen.Height * 0.9f, "the marker sits at the top middle: " + centre);
        Assert.True(marker.Transform.GetSiblingIndex() < menu.m_MenuContainer.GetSiblingIndex(), "the open panel covers the marker");
        m_Keys.Touch(0, centre);
        m_World.Step(2);
        m_Keys.Release(0);
        m_World.Step(2);
        Assert.True(menu.IsOpen);
    }

    [Fact]
    public void TheOpenButtonOpensOnceDuringTheSlideAndEscapeClosesOnlyAnOpenMenu()
    {
        var menu = OpenScene();
        var group = menu.m_MenuContainer.GetComponent<CanvasGroup>();
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);

        PressKey(KeyCode.Escape);
        Assert.False(menu.IsOpen);

        menu.m_OpenButton.Press();
        Assert.True(menu.IsOpen);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.BlocksRaycasts);
        Assert.False(menu.m_OpenButtonContainer.GetComponent<CanvasGroup>().BlocksRaycasts);
        m_World.Step();
        menu.m_OpenButton.Press();
        m_World.StepSeconds(CheatMenuCanvas.TIME_TO_SHOW_HIDE_MENU + 0.05f);
        Assert.True(menu.IsOpen);

        PressKey(KeyCode.Escape);
        Assert.False(menu.IsOpen);
        menu.m_OpenButton.Press();
        Assert.False(menu.IsOpen);
        PressKey(KeyCode.Escape);

        m_World.StepSeconds(CheatMenuCanvas.TIME_TO_SHOW_HIDE_MENU + 0.05f);
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        Assert.True(menu.m_OpenButtonContainer.GetComponent<CanvasGroup>().BlocksRaycasts);
        Assert.True(menu.m_MenuContainer.GameObject.ActiveSelf);
        Assert.Equal(System.Numerics.Vector2.Zero, menu.m_MenuContainer.OffsetMin);
        Assert.Equal(System.Numerics.Vector2.Zero, menu.m_MenuContainer.OffsetMax);

        menu.m_OpenButton.Press();
        Assert.True(menu.IsOpen);
    }

    [Fact]
    public void AFailingCheatReachesTheCallerUnwrappedAndLeavesTheMenuAsItWas()
    {
        var menu = OpenScene();
        var index = menu.Cheats.ToList().FindIndex(c => c.Method.Name == nameof(TestCheats.Throws));

        Assert.Throws<InvalidOperationException>(() => menu.OnTriggerCheat(index, null));
        using var log = new TestLog();
        Entry<CheatMenuButton>(menu, "Test throws").m_Button.Press();
        Assert.Contains(log.Entries, e => e.Exception is InvalidOperationException { Message: "cheat failed" });
        Assert.Throws<ArgumentOutOfRangeException>(() => menu.OnTriggerCheat(menu.Cheats.Count, null));
        Assert.True(menu);
    }

    [Fact]
    public void ASceneWithALevelManagerGetsTheLevelTesterAndItsPanelInTheMenu()
    {
        var managers = new GameObject("Managers");
        managers.SetActive(false);
        managers.AddComponent<tamsori.KLX.LevelManager>();
        managers.SetActive(true);
        var menu = OpenScene();

        var panel = menu.m_MenuContainer.GetComponentInChildren<Content.DevTools.LevelTesterPanel>();
        Assert.Same(managers, panel.m_Tester.GameObject);
        Assert.Equal("Idle", panel.m_Status.Text);
    }

    [Fact]
    public void AddCoinsStepsWithoutCreditingAndItsTriggerCreditsTheAmountShown()
    {
        var managers = new GameObject("Managers");
        managers.SetActive(false);
        managers.AddComponent<tamsori.KLX.DataManager>();
        managers.SetActive(true);
        var menu = OpenScene();
        var coins = Entry<CheatMenuSelection>(menu, "Add Coins");
        var level = Entry<CheatMenuSelection>(menu, "Select level");

        Assert.Equal(("-10000", "10000"), (coins.m_LeftValueText.Text, coins.m_RightValueText.Text));
        for (var i = 0; i < 3; i++)
            coins.m_RightButton.Press();
        Assert.Equal(0, tamsori.KLX.DataManager.Instance.Data.Coins);
        coins.m_ButtonTrigger.Press();
        Assert.Equal(40000, tamsori.KLX.DataManager.Instance.Data.Coins);
        Assert.Equal("1", level.m_CurrentValueField.Text);
        Assert.False(level.m_LeftButton.Interactable);
    }
}

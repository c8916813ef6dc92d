using Brelvik.Cheats;
using Brelvik.ColorPalette;
using Engine;
using Engine.Testing;

namespace Game.Tests.DevTools;

/// <summary>Each kind of entry turns what the user does into the cheat's argument.</summary>
public class CheatMenuEntryTests : CheatMenuScene
{
    private readonly CheatMenuCanvas m_Menu;

    public CheatMenuEntryTests() => m_Menu = OpenScene();

    [Fact]
    public void AStepperStepsWithoutCallingAndItsTriggerButtonCallsWithTheValue()
    {
        var coins = Entry<CheatMenuSelection>(m_Menu, "Test coins");
        Assert.Equal("10000", coins.m_CurrentValueField.Text);
        Assert.Equal("-10000", coins.m_LeftValueText.Text);
        Assert.Equal("10000", coins.m_RightValueText.Text);

        for (var i = 0; i < 3; i++)
            coins.m_RightButton.Press();
        Assert.Equal("40000", coins.m_CurrentValueField.Text);
        Assert.Empty(TestCheats.Calls);

        coins.m_ButtonTrigger.Press();
        Assert.Equal(new object[] { 40000 }, TestCheats.Calls);
    }

    [Fact]
    public void AStepperDisablesTheArrowAtEachLimit()
    {
        var coins = Entry<CheatMenuSelection>(m_Menu, "Test coins");
        coins.m_CurrentValueField.OnSubmit.Invoke("2000000");
        Assert.False(coins.m_RightButton.Interactable);
        Assert.True(coins.m_LeftButton.Interactable);
        Assert.Equal(new object[] { 1000000 }, TestCheats.Calls);

        coins.m_CurrentValueField.OnSubmit.Invoke("");
        Assert.False(coins.m_LeftButton.Interactable);
        Assert.Equal(new object[] { 1000000, 0 }, TestCheats.Calls);

        var level = Entry<CheatMenuSelection>(m_Menu, "Test level");
        Assert.Equal("1", level.m_CurrentValueField.Text);
        Assert.False(level.m_LeftButton.Interactable);
        Assert.True(level.m_RightButton.Interactable);
    }

    [Fact]
    public void ASubmittedDecimalShowsTwoDecimalsAndPassesTheFloatAsTyped()
    {
        var entry = Entry<CheatMenuSelection>(m_Menu, "Test decimal");
        entry.m_CurrentValueField.OnSubmit.Invoke("12.345");

        Assert.Equal("12.35", entry.m_CurrentValueField.Text);
        Assert.Equal(new object[] { 12.345f }, TestCheats.Calls);
    }

    [Fact]
    public void TextThatIsNotANumberIsLoggedAndChangesNothing()
    {
        var entry = Entry<CheatMenuSelection>(m_Menu, "Test coins");
        using var log = new TestLog();
        entry.OnInputFieldValidateInput("ten");

        Assert.Contains(log.Messages(LogSeverity.Error), m => m.Contains("\"ten\" is not a number"));
        Assert.Equal("10000", entry.m_CurrentValueField.Text);
        Assert.Equal(10000f, entry.m_CurrentCheatValue);
        Assert.Empty(TestCheats.Calls);
    }

    [Fact]
    public void ASliderWithoutATriggerButtonCallsOnEveryChangeAndTwiceOnASubmittedText()
    {
        var entry = Entry<CheatMenuSlider>(m_Menu, "Test live slider");
        m_World.Step();
        Assert.False(entry.m_ButtonTriggerParent);
        Assert.Equal("2", entry.m_CurrentValueField.Text);
        Assert.Equal(("0", "10"), (entry.m_LeftValueText.Text, entry.m_RightValueText.Text));

        entry.m_Slider.Value = 7f;
        Assert.Equal(new object[] { 7 }, TestCheats.Calls);
        entry.m_CurrentValueField.OnSubmit.Invoke("4");
        Assert.Equal(new object[] { 7, 4, 4 }, TestCheats.Calls);
        Assert.Equal(4f, entry.m_Slider.Value);
    }

    [Fact]
    public void ASliderWithATriggerButtonCallsOnlyFromTheButton()
    {
        var entry = Entry<CheatMenuSlider>(m_Menu, "Test button slider");
        entry.m_Slider.Value = 0.25f;
        Assert.Empty(TestCheats.Calls);
        Assert.Equal("0.25", entry.m_CurrentValueField.Text);

        entry.m_ButtonTrigger.Press();
        Assert.Equal(new object[] { 0.25f }, TestCheats.Calls);
    }

    [Fact]
    public void AOneShotEntryCallsOnceThenReadsDone()
    {
        var entry = Entry<CheatMenuDoOnce>(m_Menu, "Test once");
        entry.m_Button.Press();
        entry.m_Button.Press();

        Assert.Equal(new object[] { "once" }, TestCheats.Calls);
        Assert.False(entry.m_Button.Interactable);
        Assert.Equal(CheatMenuDoOnce.BUTTON_CLICKED_NAME, entry.m_Button.GetComponentInChildren<RichTextLabel>().Text);
    }

    [Fact]
    public void AToggleStartsAtItsDefaultWithoutACallAndCallsWithEachNewState()
    {
        var entry = Entry<CheatMenuToggle>(m_Menu, "Test toggle");
        Assert.True(entry.m_Toggle.IsOn);
        Assert.Empty(TestCheats.Calls);

        entry.m_Toggle.IsOn = false;
        Assert.Equal(new object[] { false }, TestCheats.Calls);
    }

    [Fact]
    public void ADropdownHidesDemoAssetsAndCallsOnAPickAndOnItsTriggerButton()
    {
        var entry = Entry<CheatMenuDropdown>(m_Menu, "Test palette");
        Assert.Equal(new[] { "Night", "Warm" }, entry.m_DropDown.Options.Select(o => o.Text));

        entry.m_DropDown.Value = 1;
        entry.m_ButtonTrigger.Press();

        var warm = entry.m_ObjectList[1];
        Assert.Equal("Warm", warm.Name);
        Assert.Equal(new object[] { warm, warm }, TestCheats.Calls);
        Assert.IsType<ColorPaletteData>(warm);
    }
}

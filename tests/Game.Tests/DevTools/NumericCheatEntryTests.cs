/*
 * Opens the cheat menu of the main scene, finds an entry by its label and types a number into it,
 * with taps and key presses in place of direct calls. LoadMainScene stores a save first, so the
 * starting level and coins are known; Open, Type and Tap then carry the input through. The tests
 * read the outcome from the saved data and from the first cell of the progression bar.
 */
using Brelvik.Cheats;
using Brelvik.Templates.Core;
using Content.Game;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.DevTools;

/// <summary>The cheat menu of the main scene in a development build, worked by finger and keyboard.</summary>
public class NumericCheatEntryTests : DemoScene
{
    private void Tap(Transform element)
    {
        // Brings the layout up to date first, because the tap is aimed at the centre of the
        // element's current rectangle.
        CanvasSystem.Current.UpdateCanvases();
        new Fingers(m_World).Tap(Fingers.Centre((RectTransform)element));
    }

    private CheatMenuSelection Open(string cheat)
    {
        var menu = CheatMenuCanvas.Instance;
        Tap(menu.m_OpenButton.Transform);
        m_World.StepSeconds(0.3f);
        var container = menu.m_MethodsButtonsContainer;
        for (var i = 0; i < container.ChildCount; i++)
        {
            // Children without a CheatMenuSelection are passed over, and the first entry with the
            // label wins.
            if (container.GetChild(i).GetComponent<CheatMenuBase>() is CheatMenuSelection entry && entry.m_CheatName.Text == cheat)
                return entry;
        }
        throw new InvalidOperationException("No entry " + cheat);
    }

    private void Type(CheatMenuSelection entry, string digits)
    {
        Tap(entry.m_CurrentValueField.Transform);
        // Empties the field first, so the digits replace the old value instead of extending it.
        while (entry.m_CurrentValueField.Text.Length > 0)
            PressKey(KeyCode.Backspace);
        foreach (var digit in digits)
            PressKey(KeyCode.Alpha0 + (digit - '0'));
    }

    private static string FirstCell() =>
        World.Current.FindFirst<ProgressionHandler>().m_Parent.GetChild(0).GetComponent<ProgressionUIElement>().m_Text.Text;

    private void LoadMainScene(int level, int coins = 0)
    {
        // Stored before the scene loads, so that the game starts from this save.
        Save.Store(new Data { Level = level, Coins = coins, IntroScene = true, SelectUnit = true, TutoMergeSeen = true }, Save.KEYNAME);
        Load(MainScene.BuildIndex);
        m_World.StepSeconds(2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATypedLevelIsTheOneSetOrEnterJumpsToAndTheProgressionBarShowsItsTenAtOnce(bool enter)
    {
        Application.IsDevelopmentBuild = true;
        try
        {
            LoadMainScene(level: 3);
            Assert.Equal("1", FirstCell());
            var level = Open("Select level");

            Type(level, "15");
            if (enter)
                PressKey(KeyCode.Return);
            else
                Tap(level.m_ButtonTrigger.Transform);

            // The menu counts levels from 1 and the save from 0, so 15 is stored as 14.
            Assert.Equal(14, DataManager.Instance.Data.Level);
            Assert.Equal("15", level.m_CurrentValueField.Text);
            Assert.Equal(State.MENU, GameManager.Instance.CurrentState);
            // The bar shows levels in tens: level 15 lies in 11 to 20, so the first cell changes
            // from 1 to 11 without a reload.
            Assert.Equal("11", FirstCell());
        }
        finally
        {
            Application.IsDevelopmentBuild = false;
        }
    }

    [Fact]
    public void TypedCoinsAreCreditedOnceBySet()
    {
        Application.IsDevelopmentBuild = true;
        try
        {
            LoadMainScene(level: 3, coins: 20);
            var coins = Open("Add Coins");

            Type(coins, "500");
            Tap(coins.m_ButtonTrigger.Transform);

            // 20 + 500 = 520; a second credit would give 1020.
            Assert.Equal(520, DataManager.Instance.Data.Coins);
        }
        finally
        {
            Application.IsDevelopmentBuild = false;
        }
    }
}

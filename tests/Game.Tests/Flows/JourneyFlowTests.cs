using System.Globalization;
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using tamsori.KLX;
using Xunit.Abstractions;

namespace Game.Tests.Flows;

/// <summary>
/// A new player's whole road through the real default content, fingers only: consent, the intro, the first level,
/// the buy and merge tutorials, bonus levels with their mini-game, the bosses of levels 10, 20 and 30 with their
/// cinematic, and on, played by the strong player.
/// </summary>
public class JourneyFlowTests
{
    private const int TargetLevel = 30;
    private const int MaxLevelsPlayed = 60;
    private const int SameRoadLevels = 5;
    private const float IntroLength = 7.5f;

    private readonly ITestOutputHelper m_Output;

    public JourneyFlowTests(ITestOutputHelper output) => m_Output = output;

    [Fact]
    public void ANewPlayerWhoBuysMergesAndDeclinesEveryAdReachesLevelThirtyAndKeepsEveryCoinShown()
    {
        using var log = new TestLog();
        using var session = Start();
        var player = ScriptedPlayer.FirstLaunch(session, new StrongStyle());
        Assert.True(player.IntroSeconds >= IntroLength, "the intro was on screen " + player.IntroSeconds + " s");
        m_Output.WriteLine("level  result  run s  shown  stored coins  squad");

        var outcomes = new List<ScriptedPlayer.Outcome>();
        while (StoredRecord.Level < TargetLevel && outcomes.Count < MaxLevelsPlayed)
        {
            var storedLevel = StoredRecord.Level;
            var outcome = player.PlayLevel();
            outcomes.Add(outcome);
            m_Output.WriteLine(Row(outcome));

            Assert.Equal(storedLevel + (outcome.Won ? 1 : 0), StoredRecord.Level);
            if (outcome.Won)
            {
                Assert.Equal(outcome.CoinsAtStart + outcome.ShownCoins, outcome.CoinsLeavingLevel);
                Assert.Equal(outcome.CoinsAtStart + outcome.ShownCoins, StoredRecord.Coins);
            }
            else
                Assert.Equal(outcome.CoinsLeavingLevel, StoredRecord.Coins);
            Assert.Equal("Level " + (StoredRecord.Level + 1).ToString(CultureInfo.InvariantCulture), LevelLabel());
            Assert.Empty(log.AtLeast(LogSeverity.Error));
        }

        Assert.True(StoredRecord.Level >= TargetLevel, "saved level " + StoredRecord.Level + " after " + outcomes.Count + " levels");
        Assert.Contains(outcomes, o => o.Won && o.MiniGame && o.ShownCoins > 0);
        Assert.Contains(outcomes, o => o.Won && o.Level == 9 && o.Cinematic);
        Assert.Contains(outcomes, o => o.Won && o.Level == 19 && o.Cinematic);
        Assert.Contains(outcomes, o => o.Won && o.Level == 29);
        Assert.Equal(1, player.MergeTutorialsPlayed);
        Assert.All(outcomes.Where(o => o.Won), o => Assert.True(o.ShownCoins > 0, "level " + (o.Level + 1) + " showed no coins"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSameFirstFiveLevelsPlayedTwiceStoreTheSameRecord(bool strong)
    {
        Assert.Equal(FirstLevelsRecord(strong), FirstLevelsRecord(strong));
    }

    private static string FirstLevelsRecord(bool strong)
    {
        using var session = Start();
        var player = ScriptedPlayer.FirstLaunch(session, strong ? new StrongStyle() : new CasualStyle());
        for (var i = 0; i < SameRoadLevels; i++)
            player.PlayLevel();
        return Prefs.GetString(Save.KEYNAME);
    }

    /// <summary>A fresh device; full-screen ads follow the game's clock, so both roads meet them at the same moments.</summary>
    private static GameSession Start()
    {
        var session = GameSession.Boot();
        AdClock.OnGameTime();
        return session;
    }

    private static string LevelLabel() => ((CanvasLevel)InterfaceManager.Instance.m_CNV_LEVEL).m_LevelText.Text;

    private static string Row(ScriptedPlayer.Outcome o)
    {
        var ending = (o.MiniGame ? "  mini-game" : "") + (o.Cinematic ? "  cinematic" : "");
        return string.Create(CultureInfo.InvariantCulture,
            $"{o.Level + 1,5}  {(o.Won ? "won" : "lost"),-6}  {o.RunSeconds,5:0.0}  {o.ShownCoins,5}  {StoredRecord.Coins,12}  {o.Squad}{ending}");
    }
}

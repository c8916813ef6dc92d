namespace Game.Tests.Flows;

public class WinCoinsFlowTests
{
    [Theory]
    [InlineData(2, 1)] // the first boss and its cinematic
    [InlineData(3, 2)] // a level with the multiplier pickup, then the bonus level with its mini-game
    [InlineData(9, 1)] // the level-10 boss and its cinematic
    public void EveryWinScreenShowsWhatTheLevelEarnedAndTheStoredRecordGainsExactlyThat(int level, int levels)
    {
        using var session = GameSession.Boot(PlayerRecords.Strong(level));
        var player = ScriptedPlayer.Returning(session);
        for (var i = 0; i < levels; i++)
        {
            var outcome = player.PlayLevel();
            Assert.True(outcome.Won, "level " + (outcome.Level + 1) + " won");
            Assert.True(outcome.ShownCoins > 0, "level " + (outcome.Level + 1) + " showed no coins");
            Assert.Equal(outcome.CoinsAtStart + outcome.ShownCoins, outcome.CoinsLeavingLevel);
            Assert.Equal(outcome.CoinsLeavingLevel, StoredRecord.Coins);
            Assert.Equal(StoredRecord.Coins, session.Record.Coins);
        }
    }
}

using System.Globalization;
using System.Text;
using Engine;
using Engine.Testing;
using Xunit.Abstractions;

namespace Game.Tests.Flows;

/// <summary>
/// The balance of the real default content, played by scripted players who never watch an ad, each seed in a world
/// of its own on a thread of its own: a strong player gets from a new record to level 101, and the content is not
/// too easy, since a casual player stalls at the level-90 boss. The per-level tables are written to the output.
/// </summary>
public class BalanceTests
{
    private const int StrongTarget = 101;
    private const int MaxStrongAttempts = 400;
    private const int MaxLevelAttempts = 15;
    private const int MaxBossLosses = 3;
    private const int FirstBossLevel = 2;
    private const int CasualBossLevel = 89;
    private const int CasualBossLosses = 10;
    private const int MaxCasualAttempts = 80;
    private const int StackSize = 16 * 1024 * 1024;
    private static readonly int[] s_Seeds = [1, 2, 3];

    private static readonly string s_CasualRecord =
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Flows", "Fixtures", "CasualLevel80.xml"));

    private readonly ITestOutputHelper m_Output;

    public BalanceTests(ITestOutputHelper output) => m_Output = output;

    /// <summary>The levels one player played, in order, and what went wrong if the play broke off.</summary>
    private sealed class Play(string name)
    {
        public string Name { get; } = name;
        public List<ScriptedPlayer.Outcome> Outcomes { get; } = new();
        public List<string> Errors { get; } = new();
        public int SavedLevel { get; set; }
        public Exception Failure { get; set; }

        public int Losses(int level) => Outcomes.Count(o => o.Level == level && !o.Won);
    }

    [Fact]
    public void AStrongPlayerWithoutAdsReachesLevel101AndACasualOneStallsAtTheLevel90Boss()
    {
        var strong = s_Seeds.Select(seed => new Play("strong player, seed " + seed)).ToArray();
        var casual = s_Seeds.Select(seed => new Play("casual player from saved level 80, seed " + seed)).ToArray();
        var threads = s_Seeds.SelectMany((seed, i) => new[]
        {
            Thread(strong[i], () => PlayStrong(seed, strong[i])),
            Thread(casual[i], () => PlayCasual(seed, casual[i])),
        }).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        foreach (var play in strong.Concat(casual))
            m_Output.WriteLine(Table(play));

        foreach (var play in strong.Concat(casual))
        {
            if (play.Failure != null)
                throw new InvalidOperationException(play.Name + " broke off", play.Failure);
        }
        foreach (var play in strong)
        {
            Assert.True(play.SavedLevel >= StrongTarget, play.Name + " got to saved level " + play.SavedLevel);
            Assert.Empty(play.Errors);
            foreach (var level in play.Outcomes.Select(o => o.Level).Distinct())
            {
                var attempts = play.Outcomes.Count(o => o.Level == level);
                Assert.True(attempts <= MaxLevelAttempts, play.Name + " needed " + attempts + " attempts at level " + (level + 1));
                if (IsBossLevel(level))
                    Assert.True(play.Losses(level) <= MaxBossLosses, play.Name + " lost the level-" + (level + 1) + " boss " + play.Losses(level) + " times");
            }
        }
        Assert.Contains(casual, play => play.Losses(CasualBossLevel) >= CasualBossLosses);
    }

    private static Thread Thread(Play play, Action run) => new(() =>
    {
        try
        {
            run();
        }
        catch (Exception e)
        {
            play.Failure = e;
        }
    }, StackSize);

    private static void PlayStrong(int seed, Play play)
    {
        using var log = new TestLog();
        using var session = GameSession.Boot(seed);
        var player = ScriptedPlayer.FirstLaunch(session, new StrongStyle());
        while (StoredRecord.Level < StrongTarget && play.Outcomes.Count < MaxStrongAttempts)
        {
            play.Outcomes.Add(player.PlayLevel());
            play.SavedLevel = StoredRecord.Level;
        }
        play.Errors.AddRange(log.AtLeast(LogSeverity.Error));
    }

    /// <summary>From the casual player's own record at saved level 80, until the level-90 boss falls or has won ten times.</summary>
    private static void PlayCasual(int seed, Play play)
    {
        using var session = GameSession.Boot(s_CasualRecord, seed);
        var player = ScriptedPlayer.Returning(session, new CasualStyle());
        while (play.Outcomes.Count < MaxCasualAttempts && play.Losses(CasualBossLevel) < CasualBossLosses)
        {
            var outcome = player.PlayLevel();
            play.Outcomes.Add(outcome);
            play.SavedLevel = StoredRecord.Level;
            if (outcome.Level == CasualBossLevel && outcome.Won)
                break;
        }
    }

    private static bool IsBossLevel(int level) => level == FirstBossLevel || (level + 1) % 10 == 0;

    /// <summary>
    /// One row per level: attempts, coins when the first attempt started, coins the win earned, units bought and
    /// removed in the level's menus, the squad's damage per second on one target and the run's seconds at the win.
    /// </summary>
    private static string Table(Play play)
    {
        var text = new StringBuilder();
        text.AppendLine(play.Name + ": " + play.Outcomes.Count + " attempts, saved level " + play.SavedLevel);
        text.AppendLine("level  attempts  coins at start  earned  bought  removed    dps  run s  squad");
        foreach (var level in play.Outcomes.GroupBy(o => o.Level))
        {
            var first = level.First();
            var last = level.Last();
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{level.Key + 1,5}  {level.Count(),8}  {first.CoinsAtStart,14}  {(last.Won ? last.ShownCoins : 0),6}  {level.Sum(o => o.Bought),6}  {level.Sum(o => o.Removed),7}  {last.SquadDps,5:0}  {last.RunSeconds,5:0.0}  {last.Squad}"));
        }
        return text.ToString();
    }
}

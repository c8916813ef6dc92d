using Brelvik.Leaderboard;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Leaderboard;

public sealed class TileAndNameTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }

    private static PseudonymGenerator Names(string text)
    {
        var go = new GameObject("Names");
        go.SetActive(false);
        var names = go.AddComponent<PseudonymGenerator>();
        names.m_PseudonymCSV = text == null ? null : new TextAsset("Names", text);
        go.SetActive(true);
        return names;
    }

    [Theory]
    [InlineData(0, "#0")]
    [InlineData(-3, "#-3")]
    public void ARankOfZeroOrLessHidesTheRowForGood(int rank, string label)
    {
        var row = new GameObject("Row", typeof(RectTransform));
        var tile = row.AddComponent<TileDisplayer>();
        tile.m_RankText = new GameObject("Rank", typeof(RectTransform), typeof(RichTextLabel)).GetComponent<RichTextLabel>();
        tile.m_ScoreText = new GameObject("Score", typeof(RectTransform), typeof(RichTextLabel)).GetComponent<RichTextLabel>();
        tile.m_Visual = new GameObject("Visual");

        tile.Initialization(rank, -5, "Ann", null);
        Assert.Equal(label, tile.m_RankText.Text);
        Assert.Equal("0", tile.m_ScoreText.Text);
        Assert.False(tile.IsActive);
        Assert.False(tile.m_Visual.ActiveSelf);

        tile.SetRank(4);
        Assert.Equal("#4", tile.m_RankText.Text);
        Assert.False(tile.m_Visual.ActiveSelf);
    }

    [Fact]
    public void NamesWalkTheTableInFileOrderAndWrapAround()
    {
        PseudonymGenerator names = Names("Name;Country\nAnn;fr\nBob;uk\nCid;it\n");
        Assert.Equal(new[] { "Ann", "Bob", "Cid", "Ann", "Bob", "Cid", "Ann" }, Enumerable.Range(0, 7).Select(names.GetPseudonym));
    }

    [Fact]
    public void TheShippedNameTableHoldsFortyDistinctNames()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Content", "Resources", "LeaderboardNames.csv")))
            folder = folder.Parent ?? throw new FileNotFoundException("LeaderboardNames.csv");
        string text = File.ReadAllText(Path.Combine(folder.FullName, "Content", "Resources", "LeaderboardNames.csv"));
        PseudonymGenerator names = Names(text);
        List<string> all = Enumerable.Range(0, 40).Select(names.GetPseudonym).ToList();
        Assert.Equal(40, all.Distinct().Count());
        Assert.Equal("AceRunner", all[0]);
        Assert.Empty(m_Log.AtLeast(LogSeverity.Error));
    }

    [Theory]
    [InlineData("Name\nAnn\nAnn\nBob\n", "Line 3 repeats the name Ann of line 2")]
    [InlineData("Name;Country\nAnn;fr\nBob\nCyd;de\n", "Line 3 has an inconsistent number of arguments (expected 2 got 1) (Bob)")]
    public void ADamagedLineIsLoggedAndLeftOutAndTheOtherNamesAreUsed(string text, string said)
    {
        PseudonymGenerator names = Names(text);
        Assert.Equal(new[] { "Ann", names.GetPseudonym(1), "Ann" }, new[] { names.GetPseudonym(0), names.GetPseudonym(1), names.GetPseudonym(2) });
        Assert.NotEqual("Ann", names.GetPseudonym(1));
        Assert.Contains(said, Assert.Single(m_Log.Messages(LogSeverity.Error)));
    }

    [Theory]
    [InlineData("Name\n")]
    [InlineData("")]
    [InlineData(null)]
    public void AnUnusableTableIsLoggedAndGeneratedNamesAreUsed(string text)
    {
        PseudonymGenerator names = Names(text);
        Assert.Equal(new[] { "Player 1", "Player 2" }, new[] { names.GetPseudonym(0), names.GetPseudonym(1) });
        Assert.Single(m_Log.Messages(LogSeverity.Error));
    }
}

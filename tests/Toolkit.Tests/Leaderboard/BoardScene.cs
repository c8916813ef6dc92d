using System.Numerics;
using Brelvik.Leaderboard;
using Engine;
using Toolkit.Tests.MetaScreens;

namespace Toolkit.Tests.Leaderboard;

/// <summary>
/// A leaderboard of twenty rows of 100 units; the column is laid out top first with its bottom row at −100, so a
/// row scrolled to −150 is recycled. Names come from <see cref="Names"/>.
/// </summary>
public sealed class BoardScene : MetaScene
{
    public static readonly string[] Names = { "Ann", "Bob", "Cid", "Dee", "Eve" };

    private readonly GameObject m_Root;

    public BoardScene(int rank = 100, int score = 50, int gain = 10)
    {
        m_Root = new GameObject("Board", typeof(RectTransform));
        m_Root.SetActive(false);
        var arrows = m_Root.AddComponent<LeaderboardArrow>();
        arrows.m_UpArrow = Sprite.Create(new Texture2D(2, 2));
        arrows.m_NullArrow = Sprite.Create(new Texture2D(2, 2));
        arrows.m_DownArrow = Sprite.Create(new Texture2D(2, 2));
        m_Root.AddComponent<PseudonymGenerator>().m_PseudonymCSV = new TextAsset("Names", "Name\n" + string.Join("\n", Names));
        m_Root.AddComponent<LeaderboardSoundController>();

        Controller = m_Root.AddComponent<LeaderboardController>();
        Controller.m_TilesParent = Ui("Column", m_Root.Transform).Transform;
        Controller.m_PlayerTileTempParent = Ui("Lifted", m_Root.Transform).Transform;
        Controller.m_Flags = new[] { Sprite.Create(new Texture2D(2, 2)) };
        Controller.m_TileTemplate = Templates.Build(() => Row("Rival")).GetComponent<TileDisplayer>();
        Controller.m_TilePlayer = Templates.Build(() =>
        {
            GameObject row = Row("Player");
            var player = row.AddComponent<BoardPlayer>();
            player.Rank = rank;
            player.Score = score;
            player.Gain = gain;
            return row;
        }).GetComponent<TileDisplayer>();
        Manager = m_Root.AddComponent<LeaderboardManager>();
        Manager.m_LeaderboardController = Controller;
        LeaderboardController.OnTransitionFinished += CountFinish;
        m_Root.SetActive(true);

        World.Step();
        LayOut();
    }

    public LeaderboardController Controller { get; }
    public LeaderboardManager Manager { get; }
    public int Finished { get; private set; }
    public TileDisplayer PlayerTile => Controller.m_TilePlayer;
    public BoardPlayer Player => PlayerTile.GetComponent<BoardPlayer>();

    /// <summary>The rows from top to bottom as the column holds them, the player's included while it is there.</summary>
    public List<TileDisplayer> Column()
    {
        var rows = new List<TileDisplayer>();
        Controller.m_TilesParent.GameObject.GetComponentsInChildren(true, rows);
        return rows.OrderByDescending(row => row.Transform.LocalPosition.Y).ToList();
    }

    /// <summary>Runs frames until the climb ends and its moves settle.</summary>
    public void Climb()
    {
        int finished = Finished;
        Manager.DEMO_LaunchClimb();
        for (var frames = 0; Finished == finished; frames++)
        {
            World.Step();
            Assert.True(frames < 60 * 60, "the climb never ended");
        }
        World.StepSeconds(1.1f);
    }

    public override void Dispose()
    {
        LeaderboardController.OnTransitionFinished -= CountFinish;
        EngineObject.DestroyImmediate(m_Root);
        base.Dispose();
    }

    private void CountFinish() => Finished++;

    private void LayOut()
    {
        Transform column = Controller.m_TilesParent;
        for (var i = 0; i < column.ChildCount; i++)
            column.GetChild(i).LocalPosition = new Vector3(0f, (column.ChildCount - 2 - i) * 100f, 0f);
    }

    private static GameObject Row(string name)
    {
        GameObject row = Ui(name, null);
        var tile = row.AddComponent<TileDisplayer>();
        tile.m_RankText = Ui("Rank", row.Transform, typeof(RichTextLabel)).GetComponent<RichTextLabel>();
        tile.m_ScoreText = Ui("Score", row.Transform, typeof(RichTextLabel)).GetComponent<RichTextLabel>();
        tile.m_Pseudonym = Ui("Name", row.Transform, typeof(RichTextLabel)).GetComponent<RichTextLabel>();
        tile.m_ClimbArrow = Ui("Arrow", row.Transform, typeof(Image)).GetComponent<Image>();
        tile.m_Flag = Ui("Flag", row.Transform, typeof(Image)).GetComponent<Image>();
        tile.m_Visual = Ui("Visual", row.Transform);
        return row;
    }
}

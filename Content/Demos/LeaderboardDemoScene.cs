using System.Numerics;
using Brelvik.Leaderboard;
using Content.DevTools;
using Engine;

namespace Content.Demos;

/// <summary>The leaderboard demo: twenty rows of generated rivals around the player (rank 100000), climbing at each press.</summary>
internal static class LeaderboardDemoScene
{
    private const string Hint = "Climb: the player scores 10 more and overtakes the rivals below the new score";
    private const float RowHeight = 100f;
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Color Rival = new(0.22f, 0.25f, 0.32f);
    private static readonly Color Player = new(0.95f, 0.65f, 0.15f);

    public static void Build()
    {
        DemoStage.Camera();
        var canvas = DemoStage.Canvas("Leaderboard", Hint);
        var board = DevUI.Rect("Board", canvas, Centre, new Vector2(0f, 100f), new Vector2(980f, 1000f)).GameObject;
        board.SetActive(false);
        var arrows = board.AddComponent<LeaderboardArrow>();
        arrows.m_UpArrow = Arrow(new Color(0.3f, 0.9f, 0.4f));
        arrows.m_NullArrow = Arrow(new Color(0.6f, 0.6f, 0.6f));
        arrows.m_DownArrow = Arrow(new Color(0.9f, 0.3f, 0.3f));
        board.AddComponent<PseudonymGenerator>().m_PseudonymCSV = Resources.Load<TextAsset>("LeaderboardNames");
        board.AddComponent<LeaderboardSoundController>();

        var column = DevUI.Rect("Column", board.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(980f, 0f));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildForceExpandHeight = false;
        var fitter = column.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;

        var controller = board.AddComponent<LeaderboardController>();
        controller.m_TilesParent = column;
        controller.m_VerticalGroup = layout;
        controller.m_SizeFilter = fitter;
        controller.m_PlayerTileTempParent = DevUI.Rect("Lifted", board.Transform, Centre, Vector2.Zero, Vector2.Zero);
        controller.m_Flags = [Arrow(new Color(0.2f, 0.4f, 0.9f)), Arrow(new Color(0.9f, 0.9f, 0.9f)), Arrow(new Color(0.9f, 0.2f, 0.2f))];
        controller.m_TileTemplate = Templates.Build(() => Row("Rival", Rival)).GetComponent<TileDisplayer>();
        controller.m_TilePlayer = Templates.Build(() =>
        {
            var row = Row("Player", Player);
            row.AddComponent<DEMO_LeaderboardPlayer>();
            return row;
        }).GetComponent<TileDisplayer>();
        var manager = board.AddComponent<LeaderboardManager>();
        manager.m_LeaderboardController = controller;
        board.SetActive(true);
        DemoStage.Button(canvas, "Climb", new Vector2(0f, -600f), manager.DEMO_LaunchClimb);
    }

    private static Sprite Arrow(Color color) => Sprite.Create(Texture2D.Filled(8, 8, color, "Mark"), pixelsPerUnit: 8f);

    private static GameObject Row(string name, Color color)
    {
        var row = new GameObject(name, typeof(RectTransform));
        ((RectTransform)row.Transform).SizeDelta = new Vector2(980f, RowHeight - 8f);
        row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var tile = row.AddComponent<TileDisplayer>();
        tile.m_Visual = DevUI.Box("Visual", row.Transform, color, Centre, Vector2.Zero, new Vector2(980f, RowHeight - 8f)).GameObject;
        tile.m_RankText = DevUI.Label("Rank", row.Transform, "", Left, new Vector2(20f, 0f), new Vector2(220f, 80f), TextAnchor.MiddleLeft);
        tile.m_Flag = DevUI.Box("Flag", row.Transform, Color.White, Left, new Vector2(250f, 0f), new Vector2(60f, 40f));
        tile.m_Pseudonym = DevUI.Label("Name", row.Transform, "", Left, new Vector2(330f, 0f), new Vector2(380f, 80f), TextAnchor.MiddleLeft);
        tile.m_ScoreText = DevUI.Label("Score", row.Transform, "", Right, new Vector2(-90f, 0f), new Vector2(200f, 80f), TextAnchor.MiddleRight);
        tile.m_ClimbArrow = DevUI.Box("Arrow", row.Transform, Color.White, Right, new Vector2(-20f, 0f), new Vector2(50f, 50f));
        return row;
    }
}

using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Screens;

public class RankWidgetTests
{
    [Fact]
    public void AMergeIntoTheNextRankReplacesTheStarsWithOneOfTheNewPicture()
    {
        using var scene = ScreenScene.Create(level: 3);
        var (unit, rank) = Unit(level: 3);
        scene.World.Step();
        Assert.Equal(["Star0", "Star0", "Star0"], Stars(rank));

        unit.LevelUp();
        scene.World.Step();

        Assert.Equal(["Star1"], Stars(rank));
        Assert.Equal(1, rank.m_CurrentRank);
    }

    [Theory]
    [InlineData(1, 1, 0, new[] { 1f })]
    [InlineData(5, 2, 1, new[] { 4f, 1f })]
    [InlineData(9, 3, 2, new[] { 7f, 1f, 1f })]
    [InlineData(28, 4, 8, new[] { 25f })]
    public void TheStarsShownAndHandedOutFollowTheLevel(int level, int shown, int pictureRank, float[] handedOut)
    {
        using var scene = ScreenScene.Create(level: 3);
        var (_, rank) = Unit(level);
        var target = new GameObject("MiniGame", typeof(RectTransform)).Transform;
        scene.World.Step();

        var stars = rank.MiniGameSpawnRank(target);

        Assert.Equal(Enumerable.Repeat("Star" + pictureRank, shown), Stars(rank));
        Assert.Equal(handedOut, stars.Select(s => s.StarValue));
        Assert.All(stars, s => Assert.Equal(new Vector2(100f, 100f), s.RankStarTransform.SizeDelta));
        Assert.Equal(1, target.ChildCount);
    }

    [Fact]
    public void TheWidgetFadesInAndFadesOutWhenARunStarts()
    {
        using var scene = ScreenScene.Create(level: 3);
        var (_, rank) = Unit(level: 1);
        scene.World.StepSeconds(0.3f);
        Assert.Equal(1f, rank.m_CanvasGroup.Alpha);
        Assert.Equal(new Vector3(15f, 0f, 0f), rank.Transform.EulerAngles, new Vector3Comparer());

        GameManager.Instance.InGame();
        scene.World.StepSeconds(1.1f);

        Assert.Equal(0f, rank.m_CanvasGroup.Alpha);
    }

    [Fact]
    public void TheStarCounterPopsInCountsAndShrinksAwayAtZero()
    {
        using var scene = ScreenScene.Create(level: 3);
        var label = new GameObject("Count", typeof(RectTransform), typeof(RichTextLabel)).GetComponent<RichTextLabel>();
        var counter = label.GameObject.AddComponent<StarCountUI>();
        counter.m_StarCountText = label;

        counter.SetStarCount(2);
        counter.Show();
        Assert.Equal(Vector3.Zero, counter.Transform.LocalScale);
        counter.AddCount(0.5f);
        Assert.Equal("2", label.Text);
        counter.AddCount(0.5f);
        Assert.Equal("3", label.Text);
        scene.World.StepSeconds(0.6f);
        Assert.Equal(Vector3.One, counter.Transform.LocalScale);

        counter.SetStarCount(1);
        counter.ReduceStarCount();
        counter.ReduceStarCount();
        scene.World.StepSeconds(0.6f);

        Assert.Equal("0", label.Text);
        Assert.Equal(0f, counter.m_StarCountValue);
        Assert.Equal(Vector3.Zero, counter.Transform.LocalScale);
    }

    private static (BaseCharacter Unit, RankUI Rank) Unit(float level)
    {
        var go = new GameObject("Unit");
        go.SetActive(false);
        var unit = go.AddComponent<ShieldCharacter>();
        unit.m_UnitData = new ShieldUnitData();
        unit.m_CharacterLevel = level;
        go.Transform.Position = new Vector3(0f, 0f, 6f);
        var widget = new GameObject("Rank", typeof(RectTransform), typeof(Canvas), typeof(CanvasGroup));
        widget.Transform.SetParent(go.Transform, false);
        widget.GetComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        widget.GetComponent<CanvasGroup>().Alpha = 0f;
        var rank = widget.AddComponent<RankUI>();
        rank.m_CanvasGroup = widget.GetComponent<CanvasGroup>();
        rank.m_RankTemplate = Enumerable.Range(0, 9)
            .Select(r => Templates.Build(() => new GameObject("Star" + r, typeof(RectTransform), typeof(Image)))).ToArray();
        rank.m_LayoutTemplate = Templates.Build(() => new GameObject("Stars", typeof(RectTransform), typeof(HorizontalLayoutGroup)));
        go.SetActive(true);
        return (unit, rank);
    }

    private static List<string> Stars(RankUI rank) =>
        Enumerable.Range(0, rank.Transform.ChildCount).Select(i => rank.Transform.GetChild(i))
            .Where(t => !t.GameObject.IsDestroyed).Select(t => t.GameObject.Name).ToList();

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        public int GetHashCode(Vector3 v) => 0;
    }
}

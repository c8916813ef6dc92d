using System.Numerics;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.EndLevel;

public class ArrowMultiplierTests : IDisposable
{
    private const float TrackWidth = 860f;
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly Transform m_Canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).Transform;

    public void Dispose() => m_World.Dispose();

    private RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        return rect;
    }

    private RichTextLabel Label(string name) => Rect(name, m_Canvas, new Vector2(200f, 80f)).GameObject.AddComponent<RichTextLabel>();

    /// <summary>The mini-game's arrow over a track of five zones (x1.5, x2, x3, x2, x1.5), moving.</summary>
    private StarArrowMultiplier StarArrow()
    {
        var zone = Rect("Zone", m_Canvas, new Vector2(900f, 300f));
        zone.GameObject.SetActive(false);
        var arrow = zone.GameObject.AddComponent<StarArrowMultiplier>();
        arrow.m_ArrowParentContainer = Rect("Track", zone, new Vector2(TrackWidth, 90f));
        arrow.m_ArrowParent = Rect("Arrow", arrow.m_ArrowParentContainer, new Vector2(60f, 110f));
        arrow.m_ArrowParent.AnchorMin = arrow.m_ArrowParent.AnchorMax = new Vector2(0f, 0.5f);
        arrow.m_SliderValue = new[] { 0.15f, 0.35f, 0.65f, 0.85f, 1f };
        arrow.m_MultiplierValues = new[] { 1.5f, 2f, 3f, 2f, 1.5f };
        arrow.m_Color = new[] { Color.Blue, Color.Green, Color.Yellow, Color.Green, Color.Blue };
        arrow.m_StarCountText = Label("Count");
        arrow.m_MultiplicatorText = Label("Multiplier");
        arrow.m_TapToShoot = Label("Hint");
        zone.GameObject.SetActive(true);
        return arrow;
    }

    private void SlideTo(StarArrowMultiplier arrow, float ratio)
    {
        arrow.m_ArrowParent.AnchoredPosition = new Vector2(ratio * TrackWidth, 0f);
        m_World.Step();
    }

    [Theory]
    [InlineData(0.35f, 2f, "x2")]
    [InlineData(0.36f, 3f, "x3")]
    [InlineData(0.1f, 1.5f, "x1.5")]
    public void TheZoneUnderTheArrowSelectsTheMultiplierABoundBelongingToItsZone(float ratio, float multiplier, string text)
    {
        var arrow = StarArrow();

        SlideTo(arrow, ratio);

        Assert.Equal(multiplier, arrow.MultiplierSelected);
        Assert.Equal(text, arrow.m_MultiplicatorText.Text);
    }

    [Fact]
    public void AnArrowPastEveryZoneKeepsThePreviousMultiplier()
    {
        var arrow = StarArrow();
        SlideTo(arrow, 0.5f);

        SlideTo(arrow, 1.2f);

        Assert.Equal(3f, arrow.MultiplierSelected);
    }

    [Fact]
    public void AStoppedArrowKeepsItsMultiplier()
    {
        var arrow = StarArrow();
        SlideTo(arrow, 0.5f);
        arrow.StopTween();

        SlideTo(arrow, 0.1f);

        Assert.Equal(3f, arrow.MultiplierSelected);
    }

    [Fact]
    public void TheChosenMultiplierReachesTheCountHalfwayThroughItsFlight()
    {
        var arrow = StarArrow();
        arrow.SetInitialRankStar(7f);
        arrow.Initialization();
        Assert.Equal("7", arrow.m_StarCountText.Text);
        SlideTo(arrow, 0.1f);
        arrow.StopTween();

        arrow.MoveToCount(1f, Rect("Counter", m_Canvas, new Vector2(300f, 130f)));
        m_World.StepSeconds(0.45f);
        Assert.Equal("7", arrow.m_StarCountText.Text);
        m_World.StepSeconds(0.1f);

        Assert.Equal("10", arrow.m_StarCountText.Text);
        Assert.Equal(10.5f, arrow.GetStarCountMultiplier());
    }

    [Theory]
    [InlineData(350f, 2f)]
    [InlineData(60f, 3f)]
    [InlineData(200f, 5f)]
    public void TheSwingingArrowFoldsItsAngleIntoTheSectors(float angle, float multiplier)
    {
        var root = Rect("Dial", m_Canvas, new Vector2(300f, 300f));
        root.GameObject.SetActive(false);
        var arrow = root.GameObject.AddComponent<ArrowMultiplier>();
        arrow.m_ArrowParent = Rect("Needle", root, new Vector2(20f, 200f));
        arrow.m_MultiplierAngleValue = 180f;
        arrow.m_AngleMultiplierLimits = new[] { 30f, 90f, 180f };
        arrow.m_MultiplierValues = new[] { 2f, 3f, 5f };
        root.GameObject.SetActive(true);

        arrow.m_ArrowParent.LocalEulerAngles = new Vector3(0f, 0f, angle);
        m_World.Step();

        Assert.Equal(multiplier, arrow.MultiplierSelected);
    }
}

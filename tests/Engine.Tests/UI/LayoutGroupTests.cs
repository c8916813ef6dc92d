/*
 * Places children under horizontal, vertical and grid groups and compares the resulting boxes with
 * positions worked out by hand. Group makes the parent, Child adds elements with preferred sizes,
 * and Box reads back where they ended up. Layout does not happen when a property is set: a test
 * must step the world, or force a rebuild, before it reads a box. The y axis points up, so a child
 * at the top of a group has the largest y.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Groups at the screen's bottom-left corner (scale 1), so world corners read as offsets inside the group.</summary>
public class LayoutGroupTests : IDisposable
{
    private readonly UIScene m_Scene = new();
    private readonly Canvas m_Canvas;

    public LayoutGroupTests()
    {
        m_Canvas = m_Scene.Canvas("canvas");
    }

    public void Dispose() => m_Scene.Dispose();

    /// <summary>
    /// Anchors, position and pivot are all zero, so the group's bottom-left corner stays at the
    /// origin and a group that is resized grows to the right and upward.
    /// </summary>
    private RectTransform Group<T>(Vector2 size) where T : Component =>
        m_Scene.Rect("group", m_Canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, size, Vector2.Zero, typeof(T));

    /// <summary>
    /// The preferred sizes go to the LayoutElement, while ownSize is the rect's size before layout
    /// and is zero unless given. Tests where the group does not size children by preference pass -1
    /// for both. Names count up from the children already there: child0, child1.
    /// </summary>
    private RectTransform Child(RectTransform group, float preferredWidth, float preferredHeight, Vector2 ownSize = default)
    {
        var child = m_Scene.Rect("child" + group.ChildCount, group, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, ownSize, null, typeof(LayoutElement));
        var element = child.GetComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        return child;
    }

    /// <summary>
    /// Takes x and y from the bottom-left corner (0) and the size from its distance to the
    /// top-right one (2). Rounding to two decimals lets the tuples be compared exactly, as with
    /// 86.67 for a third of 260.
    /// </summary>
    private static (float X, float Y, float Width, float Height) Box(RectTransform rect)
    {
        var c = UIScene.Corners(rect);
        return (MathF.Round(c[0].X, 2), MathF.Round(c[0].Y, 2), MathF.Round(c[2].X - c[0].X, 2), MathF.Round(c[2].Y - c[0].Y, 2));
    }

    [Theory]
    [InlineData(TextAnchor.MiddleLeft, false, 10f, 70f, 50f, 30f)]
    [InlineData(TextAnchor.MiddleRight, false, 120f, 180f, 50f, 30f)]
    [InlineData(TextAnchor.LowerCenter, false, 65f, 125f, 50f, 5f)]
    [InlineData(TextAnchor.UpperLeft, true, 10f, 106.67f, 86.67f, 55f)]
    public void AHorizontalGroupPadsSpacesAlignsAndExpands(TextAnchor alignment, bool expand, float firstX, float secondX, float width, float y)
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(300f, 100f));
        var layout = group.GetComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(10, 10, 5, 5);
        layout.Spacing = 10f;
        layout.ChildAlignment = alignment;
        layout.ChildForceExpandWidth = expand;
        layout.ChildForceExpandHeight = false;
        var first = Child(group, 50f, 40f);
        var second = Child(group, 50f, 40f);
        Child(group, 50f, 40f);

        m_Scene.World.Step();

        Assert.Equal((firstX, y, width, 40f), Box(first));
        Assert.Equal((secondX, y, width, 40f), Box(second));
    }

    [Fact]
    public void WithoutSizeControlChildrenKeepTheirSizeAndAreAlignedInTheirSlot()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(200f, 300f));
        var layout = group.GetComponent<VerticalLayoutGroup>();
        // The third argument is the top padding, which lowers the first child to 300 - 20 - 30 =
        // 250.
        layout.Padding = new RectOffset(0, 0, 20, 0);
        layout.Spacing = 5f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var first = Child(group, -1f, -1f, new Vector2(80f, 30f));
        var second = Child(group, -1f, -1f, new Vector2(120f, 50f));

        m_Scene.World.Step();

        Assert.Equal((60f, 250f, 80f, 30f), Box(first));
        // Each child is centred by its own width, here (200 - 120) / 2 = 40, and the second lies
        // below the first and the gap: 250 - 5 - 50 = 195.
        Assert.Equal((40f, 195f, 120f, 50f), Box(second));
    }

    [Fact]
    public void ShrinkingBelowThePreferredSizeGoesTowardTheMinimum()
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(150f, 50f));
        var layout = group.GetComponent<HorizontalLayoutGroup>();
        layout.ChildForceExpandWidth = false;
        var first = Child(group, 100f, 50f);
        first.GetComponent<LayoutElement>().MinWidth = 50f;
        var second = Child(group, 100f, 50f);
        second.GetComponent<LayoutElement>().MinWidth = 50f;

        m_Scene.World.Step();

        // The children prefer 200 together and need at least 100. A width of 150 is halfway
        // between, so each gets 50 + 0.5 * (100 - 50) = 75.
        Assert.Equal(75f, Box(first).Width);
        Assert.Equal((75f, 0f, 75f, 50f), Box(second));
    }

    [Fact]
    public void InactiveAndIgnoringChildrenTakeNoPlace()
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(300f, 50f));
        group.GetComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = false;
        Child(group, 50f, 50f).GameObject.SetActive(false);
        Child(group, 50f, 50f).GetComponent<LayoutElement>().IgnoreLayout = true;
        var placed = Child(group, 50f, 50f);

        m_Scene.World.Step();

        // With no spacing, a slot kept for either of the first two would push this child to the
        // right of 0.
        Assert.Equal(0f, Box(placed).X);
    }

    [Fact]
    public void AFitterSizesAGroupToItsChildrenAtOnceOnRequest()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(200f, 10f));
        var layout = group.GetComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(0, 0, 10, 10);
        layout.Spacing = 5f;
        var fitter = group.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        Child(group, 100f, 40f);
        Child(group, 100f, 60f);
        m_Scene.World.Step();
        // Padding, children and the gap add up: 10 + 40 + 5 + 60 + 10 = 125.
        Assert.Equal(125f, group.Size.Y);

        var added = Child(group, 100f, 30f);
        // Takes the place of a world step, so the sizes are right as soon as the call returns.
        LayoutRebuilder.ForceRebuildLayoutImmediate(group);

        // The new child adds its 30 and one more gap of 5. It is last, so it sits on the bottom
        // padding at y 10.
        Assert.Equal(160f, group.Size.Y);
        Assert.Equal((0f, 10f, 200f, 30f), Box(added));
    }

    [Fact]
    public void AFittedLabelTakesItsTextsSize()
    {
        var label = m_Scene.Rect("label", m_Canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10f, 10f), Vector2.Zero, typeof(Text));
        var text = label.GetComponent<Text>();
        // The built-in face is used so that the expected size does not depend on the fonts
        // installed.
        text.Font = new Font("fixed", FontFace.BuiltIn);
        text.FontSize = 10f;
        text.Text = "abc\nde";
        var fitter = label.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        LayoutRebuilder.ForceRebuildLayoutImmediate(label);

        // The longest line, "abc", sets the width at 6 per letter, and two lines of 10 set the
        // height.
        Assert.Equal(new Vector2(18f, 20f), label.Size);
    }

    [Theory]
    [InlineData(GridCorner.UpperLeft, GridConstraint.Flexible, 0f, 0f, 110f, 60f)]
    [InlineData(GridCorner.UpperRight, GridConstraint.Flexible, 220f, 0f, 110f, 60f)]
    [InlineData(GridCorner.LowerLeft, GridConstraint.Flexible, 0f, 120f, 110f, 60f)]
    [InlineData(GridCorner.UpperLeft, GridConstraint.FixedColumnCount, 0f, 0f, 0f, 120f)]
    public void AGridFillsRowsFromItsStartCorner(GridCorner corner, GridConstraint constraint, float firstX, float firstFromTop, float fifthX, float fifthFromTop)
    {
        var group = Group<GridLayoutGroup>(new Vector2(330f, 170f));
        var grid = group.GetComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 50f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.StartCorner = corner;
        grid.Constraint = constraint;
        // Only the fixed column case uses this count; the flexible cases still get three columns.
        grid.ConstraintCount = 2;
        var cells = Enumerable.Range(0, 7).Select(_ => Child(group, -1f, -1f)).ToArray();

        m_Scene.World.Step();

        var first = Box(cells[0]);
        // Turns the bottom edge's y into a distance from the top of the 170 high group.
        Assert.Equal((firstX, firstFromTop), (first.X, 170f - first.Y - first.Height));
        var fifth = Box(cells[4]);
        Assert.Equal(fifthX, fifth.X);
        Assert.Equal(fifthFromTop, 170f - fifth.Y - fifth.Height);
        Assert.Equal((100f, 50f), (fifth.Width, fifth.Height));
        // Seven cells make three rows, 3 * 50 + 2 * 10 = 170, or four rows with two columns, 4 *
        // 50 + 3 * 10 = 230. The second is taller than the group, which has no fitter and keeps
        // its size.
        Assert.Equal(constraint == GridConstraint.Flexible ? 170f : 230f, grid.PreferredHeight);
    }

    [Fact]
    public void NestedGroupsSizeFromTheInsideOut()
    {
        var outer = Group<VerticalLayoutGroup>(new Vector2(300f, 10f));
        outer.GetComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        outer.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var row = m_Scene.Rect("row", outer, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero, null, typeof(HorizontalLayoutGroup));
        Child(row, 50f, 80f);
        Child(row, 50f, 30f);
        Child(outer, 50f, 20f);

        m_Scene.World.Step();

        // The row must be measured first: its tallest child makes it 80 high, and the 20 of the
        // child below brings the outer group to 100.
        Assert.Equal(100f, outer.Size.Y);
        Assert.Equal((0f, 20f, 300f, 80f), Box(row));
    }
}

/*
 * Checks the list of draw commands that the canvas system makes from a whole scene: batch order,
 * vertex positions and colours, clipping, and what is left out. Each test sets up canvases and
 * graphics in m_Scene, then calls Build and reads the batches, commands, vertices or glyphs. xUnit
 * makes a new instance per test, so scene and list start fresh. The expected positions rest on
 * UIScene's default screen of 540 by 960, whose centre is (270, 480).
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class UIDrawListTests : IDisposable
{
    private readonly UIScene m_Scene = new();
    private readonly UIDrawList m_List = new();

    public void Dispose() => m_Scene.Dispose();

    /// <summary>
    /// Refills and returns the same list each time, so a result kept from an earlier call shows the
    /// later state.
    /// </summary>
    private UIDrawList Build()
    {
        CanvasSystem.Current.BuildDrawList(m_List);
        return m_List;
    }

    [Fact]
    public void CanvasesAreDrawnWorldFirstThenBySortingOrder()
    {
        var top = m_Scene.Canvas("top", sortingOrder: 3);
        var bottom = m_Scene.Canvas("bottom", sortingOrder: -1);
        // The world canvas has the highest sorting order and still comes first: the render mode
        // counts before the order.
        var world = m_Scene.Canvas("world", sortingOrder: 9);
        world.RenderMode = RenderMode.WorldSpace;
        foreach (var canvas in new[] { top, bottom, world })
            m_Scene.Add<Image>(canvas.Name + " image", canvas, Vector2.Zero, new Vector2(10f, 10f));

        var batches = Build().Batches;

        Assert.Equal(new[] { "world", "bottom", "top" }, batches.Select(b => b.Canvas.Name));
        Assert.Equal(new[] { true, false, false }, batches.Select(b => b.IsWorldSpace));
    }

    [Fact]
    public void VerticesAreInScreenPixelsAndCarryTintAndGroupAlpha()
    {
        var canvas = m_Scene.Canvas("canvas");
        canvas.ScaleFactor = 2f;
        m_Scene.World.Step();
        var image = m_Scene.Add<Image>("image", canvas, new Vector2(10f, 0f), new Vector2(20f, 10f));
        image.Color = new Color(1f, 0.5f, 1f, 0.8f);
        image.TintColor = new Color(0.5f, 1f, 1f, 1f);
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var list = Build();

        // At scale 2 the image's centre lies 20 pixels right of 270 and its width is 40, so its
        // edges are at 270 and 310. Its colour is the product of colour, tint and group alpha: red
        // 1 × 0.5, green 0.5 × 1, alpha 0.8 × 1 × 0.5 = 0.4.
        var xs = list.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal(new[] { 270f, 310f }, xs);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.4f), list.Vertices[0].Color);
    }

    [Fact]
    public void HiddenThingsAreNotDrawn()
    {
        var canvas = m_Scene.Canvas("canvas");
        var image = m_Scene.Add<Image>("image", canvas, Vector2.Zero, new Vector2(10f, 10f));
        var nested = m_Scene.Rect("nested", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, null, typeof(Canvas)).GetComponent<Canvas>();
        m_Scene.Add<Image>("inside", nested, Vector2.Zero, new Vector2(10f, 10f));
        Assert.Equal(2, Build().Commands.Count);

        // Switching off the nested canvas drops the image inside it but leaves its parent canvas's
        // own image.
        nested.Enabled = false;
        Assert.Equal(new[] { "image" }, Build().Commands.Select(c => c.Graphic.Name));
        image.Enabled = false;
        Assert.Empty(Build().Commands);
        // The image is switched on again first, so that the group's zero alpha alone accounts for
        // its absence.
        image.Enabled = true;
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Assert.Empty(Build().Commands);
    }

    [Fact]
    public void AMaskClipsItsChildrenToItsScreenRectangle()
    {
        // The outer mask covers x 220 to 320 and y 455 to 505, the inner one x 250 to 290 and y
        // 380 to 580. The clip is their overlap, so the inner mask sets the sides and the outer
        // one the top and bottom.
        var canvas = m_Scene.Canvas("canvas");
        var mask = m_Scene.Rect("mask", canvas, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 50f), null, typeof(RectMask));
        var inner = m_Scene.Rect("inner", mask, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(40f, 200f), null, typeof(RectMask));
        m_Scene.Add<Image>("content", inner, Vector2.Zero, new Vector2(300f, 300f));

        var command = Build().Commands.Single();

        Assert.True(command.HasClip);
        Assert.Equal(Rect.MinMaxRect(250f, 455f, 290f, 505f), command.Clip);
    }

    [Fact]
    public void LabelGlyphsTakeTheLabelColourAndTagColoursKeepItsAlpha()
    {
        var canvas = m_Scene.Canvas("canvas");
        var label = m_Scene.Add<RichTextLabel>("label", canvas, Vector2.Zero, new Vector2(300f, 50f));
        label.Color = new Color(1f, 1f, 1f, 0.5f);
        label.OutlineWidth = 2f;
        label.Text = "a<color=#00FF00>b</color>";

        var list = Build();

        // The tag replaces red, green and blue, but its opaque alpha gives way to the label's 0.5.
        // The outline, whose colour is not set here, carries that alpha too.
        Assert.Equal(new[] { new Color(1f, 1f, 1f, 0.5f), new Color(0f, 1f, 0f, 0.5f) }, list.Glyphs.Select(g => g.Color));
        Assert.Equal(new[] { (int)'a', 'b' }, list.Glyphs.Select(g => g.Codepoint));
        Assert.Equal(2f, list.Commands.Single().OutlineWidth);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), list.Commands.Single().OutlineColor);
    }
}

/*
 * Builds images in a throwaway scene, asks each for its mesh and checks the positions, texture
 * coordinates, colours and index counts. The Image helper puts the pivot at the bottom-left, so an
 * image of width 100 has vertices from x 0 to 100. Mesh then calls BuildMesh directly, without
 * stepping the world, and can be called again after a property changes. Index counts read as
 * quads, six indices to each.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>The triangles images build, in their local space (pivot at the bottom-left).</summary>
public class ImageMeshTests : IDisposable
{
    private readonly UIScene m_Scene = new();
    private readonly Canvas m_Canvas;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty canvas and
    /// disposes its own scene.
    /// </summary>
    public ImageMeshTests()
    {
        m_Canvas = m_Scene.Canvas("canvas");
    }

    public void Dispose() => m_Scene.Dispose();

    private Image Image(Vector2 size, Sprite sprite = null)
    {
        var image = m_Scene.Rect("image", m_Canvas, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size, Vector2.Zero, typeof(Image)).GetComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// Fills a fresh mesh on each call, so counts from an earlier build do not add up.
    /// </summary>
    private static UIMesh Mesh(Graphic graphic)
    {
        var mesh = new UIMesh();
        graphic.BuildMesh(mesh);
        return mesh;
    }

    /// <summary>
    /// Sums half the absolute cross product of each triangle's edges, so the winding does not
    /// matter. Triangles that overlap count twice, which lets the sum reveal a fill that covers a
    /// part more than once.
    /// </summary>
    private static float Area(UIMesh mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]].Position;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    [Fact]
    public void ASlicedImageKeepsItsCornersAndStretchesTheRest()
    {
        var texture = new Texture2D(30, 30);
        // The border of 10 on a 30 pixel texture puts the inner cuts at one third and two thirds
        // of the texture.
        var sprite = Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f), 100f, new Vector4(10f));
        var image = Image(new Vector2(100f, 60f), sprite);
        image.Type = ImageType.Sliced;

        var mesh = Mesh(image);

        Assert.Same(texture, mesh.Texture);
        Assert.Equal(9 * 6, mesh.Indices.Count);
        // The corners stay 10 wide and the middle takes the rest: 100 - 10 - 10 = 80, from 10 to
        // 90. Vertically it is 60 - 20 = 40, from 10 to 50.
        Assert.Equal(new[] { 0f, 10f, 90f, 100f }, mesh.Vertices.Select(v => v.Position.X).Distinct().Order());
        Assert.Equal(new[] { 0f, 10f, 50f, 60f }, mesh.Vertices.Select(v => v.Position.Y).Distinct().Order());
        Assert.Equal(new[] { 0f, 1f / 3f, 2f / 3f, 1f }, mesh.Vertices.Select(v => v.Uv.X).Distinct().Order());

        image.FillCenter = false;
        Assert.Equal(8 * 6, Mesh(image).Indices.Count);
        // A width of 10 cannot hold two borders of 10, so both shrink by half to 5 and meet at x
        // 5. The middle column has no width left, which leaves three distinct positions instead of
        // four.
        image.RectTransform.SizeDelta = new Vector2(10f, 60f);
        Assert.Equal(new[] { 0f, 5f, 10f }, Mesh(image).Vertices.Select(v => v.Position.X).Distinct().Order());
    }

    [Theory]
    [InlineData(0, 0f, 25f)]
    [InlineData(1, 75f, 100f)]
    public void AHorizontalFillDrawsItsShareFromItsOrigin(int origin, float left, float right)
    {
        var image = Image(new Vector2(100f, 20f), Sprite.Create(new Texture2D(10, 10)));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        var mesh = Mesh(image);

        Assert.Equal(new[] { left, right }, mesh.Vertices.Select(v => v.Position.X).Distinct().Order());
        Assert.Equal(new[] { left / 100f, right / 100f }, mesh.Vertices.Select(v => v.Uv.X).Distinct().Order());
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.25f)]
    [InlineData(FillMethod.Radial360, 0.625f)]
    [InlineData(FillMethod.Radial360, 1f)]
    [InlineData(FillMethod.Radial180, 0.5f)]
    [InlineData(FillMethod.Radial90, 0.5f)]
    [InlineData(FillMethod.Radial90, 1f)]
    public void ARadialFillOfASquareCoversItsShare(FillMethod method, float amount)
    {
        var image = Image(new Vector2(100f, 100f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        Assert.Equal(amount * 10000f, Area(Mesh(image)), 1);
        image.FillAmount = 0f;
        Assert.Empty(Mesh(image).Indices);
    }

    [Theory]
    [InlineData(true, 0f, 50f)]
    [InlineData(false, 50f, 100f)]
    public void ARadialFillFromTheBottomTurnsTheWayAsked(bool clockwise, float minX, float maxX)
    {
        var image = Image(new Vector2(100f, 100f));
        image.Type = ImageType.Filled;
        image.FillOrigin = 0;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;

        var xs = Mesh(image).Vertices.Select(v => v.Position.X).ToArray();

        Assert.Equal(minX, xs.Min(), 3);
        Assert.Equal(maxX, xs.Max(), 3);
    }

    [Fact]
    public void KeepingTheAspectFitsTheSpriteAboutThePivot()
    {
        var image = Image(new Vector2(100f, 100f), Sprite.Create(new Texture2D(20, 10)));
        image.PreserveAspect = true;
        // The 20 by 10 sprite grows five times to 100 by 50. The spare height is left above it
        // because the pivot is at the bottom.
        Assert.Equal(new[] { 0f, 50f }, Mesh(image).Vertices.Select(v => v.Position.Y).Distinct().Order());
        image.SetNativeSize();
        Assert.Equal(new Vector2(20f, 10f), image.RectTransform.Size);
    }

    [Fact]
    public void AShadowCopyDrawsFirstAndAnOutlineDrawsFourCopies()
    {
        var image = Image(new Vector2(10f, 10f));
        image.Color = Color.Red;
        var shadow = image.GameObject.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(2f, -3f);

        var mesh = Mesh(image);
        // Two quads: the shadow's copy takes the first six indices so that it is drawn beneath,
        // and the image itself starts at index 6.
        Assert.Equal(12, mesh.Indices.Count);
        var first = mesh.Vertices[mesh.Indices[0]];
        Assert.Equal(new Vector2(2f, -3f), first.Position);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), first.Color);
        Assert.Equal(Color.Red, mesh.Vertices[mesh.Indices[6]].Color);

        // The shadow is switched off so that only the outline's copies are counted: four copies
        // and the image make 5 * 6 = 30 indices, with the image's own from 24 on.
        shadow.Enabled = false;
        image.GameObject.AddComponent<Outline>();
        mesh = Mesh(image);
        Assert.Equal(30, mesh.Indices.Count);
        Assert.Equal(Color.Red, mesh.Vertices[mesh.Indices[24]].Color);
    }

    [Fact]
    public void AnInvisibleGraphicDrawsNothing()
    {
        var graphic = m_Scene.Add<InvisibleGraphic>("catcher", m_Canvas, Vector2.Zero, new Vector2(10f, 10f));
        Assert.True(Mesh(graphic).IsEmpty);
    }
}

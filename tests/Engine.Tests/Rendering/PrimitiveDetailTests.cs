using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class PrimitiveDetailTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    /// <summary>The corners of the mesh's widest ring (radius 0.5 about y), one per segment.</summary>
    private static int Segments(Mesh mesh)
    {
        var angles = new HashSet<int>();
        foreach (var v in mesh.Vertices)
        {
            if (MathF.Abs(new Vector2(v.X, v.Z).Length() - 0.5f) < 1e-4f)
                angles.Add((int)MathF.Round(MathF.Atan2(v.Z, v.X) * 1000f) % 6283);
        }
        return angles.Count;
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere, 2f)]
    [InlineData(PrimitiveType.Sphere, 9f)]
    [InlineData(PrimitiveType.Sphere, 30f)]
    [InlineData(PrimitiveType.Cylinder, 5f)]
    [InlineData(PrimitiveType.Capsule, 15f)]
    public void ARoundPrimitiveSmallOnScreenHasFewerSegmentsAndAnOutlineWithinHalfAPixel(PrimitiveType type, float pixelRadius)
    {
        var full = PrimitiveMeshes.Get(type);

        var drawn = PrimitiveMeshes.ForScreenRadius(full, pixelRadius);

        var segments = Segments(drawn);
        Assert.True(segments < Segments(full), $"{segments} segments of {Segments(full)}");
        Assert.True(pixelRadius * (1f - MathF.Cos(MathF.PI / segments)) <= 0.5f, $"{segments} segments at {pixelRadius} px");
        Assert.Same(drawn, PrimitiveMeshes.ForScreenRadius(full, pixelRadius));
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere, 200f)]
    [InlineData(PrimitiveType.Capsule, float.PositiveInfinity)]
    [InlineData(PrimitiveType.Cube, 2f)]
    public void LargeSizesAndShapesWithoutCurvesKeepTheirMesh(PrimitiveType type, float pixelRadius)
    {
        var full = PrimitiveMeshes.Get(type);

        Assert.Same(full, PrimitiveMeshes.ForScreenRadius(full, pixelRadius));
    }

    [Fact]
    public void AMeshBuiltApartFromTheSharedOneKeepsItsDetail()
    {
        var own = PrimitiveMeshes.Build(PrimitiveType.Sphere);

        Assert.Same(own, PrimitiveMeshes.ForScreenRadius(own, 2f));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(float.PositiveInfinity)]
    public void TheFlatPlaneIsDrawnAsOneQuadOfItsSizeAtAnySize(float pixelRadius)
    {
        var full = PrimitiveMeshes.Get(PrimitiveType.Plane);

        var drawn = PrimitiveMeshes.ForScreenRadius(full, pixelRadius);

        Assert.Equal(2, drawn.Triangles.Length / 3);
        Assert.Equal(full.Bounds, drawn.Bounds);
        Assert.All(drawn.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(full.Uv.Min(uv => uv.X), drawn.Uv.Min(uv => uv.X));
        Assert.Equal(full.Uv.Max(uv => uv.Y), drawn.Uv.Max(uv => uv.Y));
    }

    /// <summary>What decides the detail is the radius of the round part on screen, not the box around the shape.</summary>
    [Theory]
    [InlineData(PrimitiveType.Sphere, 1f, 2f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 3f, 1f, 0.5f)]
    [InlineData(PrimitiveType.Cylinder, 2f, 1f, 0.5f, 1f)]
    [InlineData(PrimitiveType.Capsule, -1f, 1f, 1f, 0.5f)]
    public void TheRoundRadiusOfAPrimitiveFollowsItsRoundAxes(PrimitiveType type, float x, float y, float z, float radius) =>
        Assert.Equal(radius, PrimitiveMeshes.RoundRadius(PrimitiveMeshes.Get(type), new Vector3(x, y, z)), 5);
}

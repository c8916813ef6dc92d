using System.Numerics;

namespace Engine;

/// <summary>
/// A collider's shape placed in world space: a core (a point, a segment or a box) inflated by a radius.
/// Spheres are a point and a radius, capsules a segment and a radius, boxes an oriented box with no radius.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public Vector3 PointA;
    public Vector3 PointB;
    public float Radius;
    public Bounds Bounds;

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        PointA = center,
        PointB = center,
        Rotation = Quaternion.Identity,
        Radius = radius,
        Bounds = new Bounds(center, new Vector3(radius * 2f)),
    };

    public static WorldShape Capsule(Vector3 pointA, Vector3 pointB, float radius)
    {
        var bounds = Bounds.FromMinMax(Vector3.Min(pointA, pointB), Vector3.Max(pointA, pointB));
        bounds.Expand(radius * 2f);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (pointA + pointB) * 0.5f,
            PointA = pointA,
            PointB = pointB,
            Rotation = Quaternion.Identity,
            Radius = radius,
            Bounds = bounds,
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extent = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            HalfExtents = halfExtents,
            Bounds = new Bounds(center, extent * 2f),
        };
    }

    /// <summary>The box's unit axis (0 x, 1 y, 2 z) in world space.</summary>
    public readonly Vector3 Axis(int index) => Vector3.Transform(
        index == 0 ? Vector3.UnitX : index == 1 ? Vector3.UnitY : Vector3.UnitZ, Rotation);
}

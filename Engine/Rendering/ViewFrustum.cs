using System.Numerics;

namespace Engine;

/// <summary>The six planes of a view-projection (row vectors, depth 0 to 1), to skip boxes that cannot be seen.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 m_Left, m_Right, m_Bottom, m_Top, m_Near, m_Far;

    /// <summary>The frustum of <c>worldToClip = view * projection</c>.</summary>
    public ViewFrustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        m_Left = w + x;
        m_Right = w - x;
        m_Bottom = w + y;
        m_Top = w - y;
        m_Near = z;
        m_Far = w - z;
    }

    public static ViewFrustum Of(Camera camera) => new(camera.WorldToCameraMatrix * camera.ProjectionMatrix);

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool MayContain(Bounds box) =>
        Inside(m_Left, box) && Inside(m_Right, box) && Inside(m_Bottom, box) && Inside(m_Top, box) && Inside(m_Near, box) && Inside(m_Far, box);

    private static bool Inside(Vector4 plane, Bounds box)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        var reach = MathF.Abs(normal.X) * box.Extents.X + MathF.Abs(normal.Y) * box.Extents.Y + MathF.Abs(normal.Z) * box.Extents.Z;
        return Vector3.Dot(normal, box.Center) + plane.W + reach >= 0f;
    }
}

using System.Numerics;
using Engine;

namespace Brelvik.Bezier.Demo;

/// <summary>Marks evenly spaced points along the Bézier path on its object with small spheres.</summary>
public class BezierCurveDemo : Behaviour
{
    public float m_Spacing = 0.1f;
    public float m_Resolution = 10f;

    protected override void OnStart()
    {
        var path = GetComponent<BezierPath>();
        foreach (var point in path.CalculateEvenlySpacedPoints(m_Spacing, m_Resolution))
        {
            var sphere = PrimitiveMeshes.CreateObject(PrimitiveType.Sphere, "Point");
            sphere.Transform.Position = point;
            sphere.Transform.LocalScale = new Vector3(m_Spacing * 0.5f);
        }
    }
}

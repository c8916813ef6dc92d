using System.Numerics;
using Engine;

namespace Brelvik.MarchingSquares;

/// <summary>Extrudes a marching-squares grid's polygons along a vector into walls drawn with their own material.</summary>
public class MarchingSquaresDepth : MarchingSquaresComponent
{
    public Vector3 m_DepthVector = new(0f, 0f, 1f);
    public bool m_BackFaces;
    public Material m_DepthMaterial;

    public Vector3 DepthVector => m_DepthVector;

    public bool BackFaces => m_BackFaces;

    public Material DepthMaterial => m_DepthMaterial;

    public override void Initialize()
    {
    }

    public override void UpdateGrid()
    {
    }

    public override string GetDebugString(int x, int y) => string.Empty;
}

using System.Numerics;
using Brelvik.Demo;
using Engine;

namespace Brelvik.MarchingSquares.Demo;

/// <summary>Digs a marching-squares grid with a circle or a turned rectangle where the mouse points, while the left button is held.</summary>
public class MarchingSquaresDebugControls : Behaviour
{
    private const float RAY_LENGTH = 20f;

    public enum DigMethod
    {
        Circle = 0,
        Rectangle = 1,
    }

    public MarchingSquaresGrid m_Grid;
    public DigMethod m_DigMethod;
    public float m_CircleRadius = 0.05f;
    public Vector2 m_RectangleSize = new(0.05f, 0.05f);
    public float m_RectangleRotation;
    public MarchingSquaresDepth m_DepthComponent;

    protected override void OnCreate() => m_DepthComponent = GetComponent<MarchingSquaresDepth>();

    protected override void OnUpdate()
    {
        if (!Input.GetMouseButton(0) || !MouseRaycast.Cast(RAY_LENGTH, out var hit))
            return;
        if (m_DigMethod == DigMethod.Circle)
            m_Grid.Dig(hit.Point, m_CircleRadius);
        else
            m_Grid.Dig(hit.Point, m_RectangleSize, m_RectangleRotation);
        m_Grid.UpdateGrid();
    }
}

using System.Numerics;
using Brelvik.Demo;
using Engine;

namespace Brelvik.MarchingCubes.Demo;

/// <summary>
/// Orbits the main camera around a marching-cubes grid (wheel: distance; Left Alt + left button: turn) and digs
/// (left button), fills (right button) or fills at the origin (middle button) where the mouse points.
/// </summary>
public class MarchingCubesDebugControls : Behaviour
{
    private const float WHEEL_SPEED = 0.2f;
    private const float ORBIT_SPEED = 0.3f;
    private const float PITCH_LIMIT = 89.9f;
    private const float RAY_LENGTH = 20f;

    public MarchingCubesGrid m_Grid;
    public float m_Radius = 0.05f;
    public Transform m_CameraTransform;
    public Vector3 m_SphericalCoordinates = new(30f, 20f, 10f);
    public Vector3 m_PreviousMousePosition;

    private float LargestWorldSize => System.Math.Max(m_Grid.WorldSize.X, System.Math.Max(m_Grid.WorldSize.Y, m_Grid.WorldSize.Z));

    public void DigRaycast(bool inverse)
    {
        if (!MouseRaycast.Cast(RAY_LENGTH, out var hit))
            return;
        if (inverse)
            m_Grid.Fill(hit.Point, m_Radius);
        else
            m_Grid.Dig(hit.Point, m_Radius);
        m_Grid.UpdateGrid();
    }

    protected override void OnCreate()
    {
        m_CameraTransform = Camera.Main.Transform;
        m_CameraTransform.LookAt(m_Grid.GetCenter(), Vector3.UnitY);
        m_SphericalCoordinates.Z = 2f * LargestWorldSize;
    }

    protected override void OnUpdate()
    {
        m_SphericalCoordinates.Z = System.Math.Clamp(m_SphericalCoordinates.Z - WHEEL_SPEED * Input.MouseScrollDelta.Y, 0f, 4f * LargestWorldSize);
        var mouse = new Vector3(Input.MousePosition, 0f);
        if (Input.GetKey(KeyCode.LeftAlt))
        {
            if (Input.GetMouseButtonDown(0))
                m_PreviousMousePosition = mouse;
            if (Input.GetMouseButton(0))
            {
                var delta = mouse - m_PreviousMousePosition;
                m_SphericalCoordinates.X += ORBIT_SPEED * delta.X;
                m_SphericalCoordinates.Y = System.Math.Clamp(m_SphericalCoordinates.Y - ORBIT_SPEED * delta.Y, -PITCH_LIMIT, PITCH_LIMIT);
                m_PreviousMousePosition = mouse;
            }
        }
        else
        {
            if (Input.GetMouseButton(0))
                DigRaycast(false);
            if (Input.GetMouseButton(1))
                DigRaycast(true);
            if (Input.GetMouseButton(2))
            {
                m_Grid.Fill(Vector3.Zero, m_Radius);
                m_Grid.UpdateGrid();
            }
        }
        UpdateCameraPosition();
    }

    /// <summary>The camera at the orbit's distance from the grid's centre, turned by yaw then pitch, looking at the centre.</summary>
    public void UpdateCameraPosition()
    {
        var centre = m_Grid.GetCenter();
        if (float.IsNaN(centre.X))
            centre = Vector3.Zero;
        var rotation = Quaternion.Euler(m_SphericalCoordinates.Y, m_SphericalCoordinates.X, 0f);
        m_CameraTransform.Position = centre + Vector3.Transform(-Vector3.UnitZ, rotation) * m_SphericalCoordinates.Z;
        m_CameraTransform.LookAt(centre, Vector3.UnitY);
    }
}

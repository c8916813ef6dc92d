using System.Numerics;
using Engine;

namespace Brelvik.NavierStokesFluids;

/// <summary>
/// Drives an <see cref="NSFluids"/>: while the primary mouse button is held, the point under the mouse on a
/// horizontal collider (world x and z over its bounds) becomes the solver's input; the solver steps once a frame.
/// </summary>
public class NSFluidsControls : Behaviour
{
    public NSFluids m_NsFluids;
    public LayerMask m_HitMask = LayerMask.Everything;
    public Camera m_Camera;

    protected override void OnUpdate()
    {
        if (Input.GetMouseButton(0) && m_Camera
            && Physics.Raycast(m_Camera.ScreenPointToRay(Input.MousePosition), out var hit, float.PositiveInfinity, m_HitMask))
        {
            var bounds = hit.Collider.Bounds;
            m_NsFluids.m_NextInput = new Vector2(
                (hit.Point.X - bounds.Center.X) / bounds.Size.X,
                (hit.Point.Z - bounds.Center.Z) / bounds.Size.Z);
            m_NsFluids.m_AddFluid = true;
        }
        m_NsFluids.ManualUpdate();
    }
}

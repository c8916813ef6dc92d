using Engine;

namespace Brelvik.JellyPhysics;

/// <summary>While the left button is held, presses the jelly mesh under the mouse with that mesh's fall force.</summary>
public class JellyToucher : Behaviour
{
    protected override void OnUpdate()
    {
        if (!Input.GetMouseButton(0))
            return;
        var ray = Camera.Main.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit) && hit.Collider.TryGetComponent<Jellyfier>(out var jelly))
            jelly.ApplyPressureToPoint(hit.Point, jelly.fallForce);
    }
}

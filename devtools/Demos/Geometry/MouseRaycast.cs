using Engine;

namespace Brelvik.Demo;

/// <summary>A ray from the main camera through the mouse, drawn as a debug line for half a second: green to the hit, red when nothing is hit.</summary>
public static class MouseRaycast
{
    private const float DEBUG_LINE_DURATION = 0.5f;

    public static bool Cast(float maxDistance, out RaycastHit hit)
    {
        var ray = Camera.Main.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out hit, maxDistance))
        {
            Debug.DrawLine(ray.Origin, hit.Point, Color.Green, DEBUG_LINE_DURATION);
            return true;
        }
        Debug.DrawLine(ray.Origin, ray.GetPoint(maxDistance), Color.Red, DEBUG_LINE_DURATION);
        return false;
    }
}

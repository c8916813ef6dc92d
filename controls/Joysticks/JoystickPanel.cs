using System.Numerics;
using Engine;

namespace Brelvik.Controls;

/// <summary>Set-up shared by the joysticks on their full-area touch panel.</summary>
internal static class JoystickPanel
{
    private static readonly Vector3[] s_Corners = new Vector3[4];

    /// <summary>Makes the whole panel receive pointer events and returns the world position of the child's minimum anchor inside it.</summary>
    public static Vector2 Prepare(GameObject panel, RectTransform child)
    {
        if (panel.GetComponent<Graphic>() == null)
            panel.AddComponent<InvisibleGraphic>();
        ((RectTransform)panel.Transform).GetWorldCorners(s_Corners);
        return new Vector2(
            float.Lerp(s_Corners[0].X, s_Corners[2].X, child.AnchorMin.X),
            float.Lerp(s_Corners[0].Y, s_Corners[1].Y, child.AnchorMin.Y));
    }

    public static Vector2 Scale(Transform transform)
    {
        var scale = transform.LossyScale;
        return new Vector2(scale.X, scale.Y);
    }

    public static Vector3 OnGround(Vector2 direction) => new(direction.X, 0f, direction.Y);
}

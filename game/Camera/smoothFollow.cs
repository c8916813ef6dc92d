using System.Numerics;
using Engine;

namespace tamsori.KLX;

/// <summary>Eases its object toward a target after each frame's work, by a fixed share per frame (not scaled by time).</summary>
public class smoothFollow : Behaviour
{
    public Transform Target;
    public float smoothPosition = 0.125f;
    public float smoothRotation = 0.125f;
    public Vector3 offset;
    public bool OnlyY;
    public bool OnlyX;

    protected override void OnLateUpdate()
    {
        if (Target == null)
            return;
        var target = Target.Position + offset;
        var position = Transform.Position;
        if (OnlyX)
        {
            Transform.Position = position with { X = Mathf.Lerp(position.X, target.X, smoothPosition) };
        }
        else if (OnlyY)
        {
            Transform.Position = position with { Y = Mathf.Lerp(position.Y, target.Y, smoothPosition) };
        }
        else
        {
            Transform.Position = position + (target - position) * Mathf.Clamp01(smoothPosition);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Target.Rotation, Mathf.Clamp01(smoothRotation));
        }
    }
}

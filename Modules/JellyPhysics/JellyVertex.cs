using System.Numerics;
using Engine;

namespace Brelvik.JellyPhysics;

/// <summary>One vertex of a jelly mesh: a damped spring pulled back to its rest position (mesh space).</summary>
public class JellyVertex
{
    /// <summary>The longest frame time a step integrates; longer frames would make the explicit spring blow up.</summary>
    public const float MAX_TIME_STEP = 1f / 20f;

    public int verticeIndex = -1;
    public Vector3 initialVertexPosition;
    public Vector3 currentVertexPosition;
    public Vector3 currentVelocity;

    public JellyVertex(int verticeIndex, Vector3 initialVertexPosition, Vector3 currentVertexPos, Vector3 currentVelocity)
    {
        this.verticeIndex = verticeIndex;
        this.initialVertexPosition = initialVertexPosition;
        currentVertexPosition = currentVertexPos;
        this.currentVelocity = currentVelocity;
    }

    /// <summary>The frame time used by the integration, capped at <see cref="MAX_TIME_STEP"/>.</summary>
    public static float FrameTime => MathF.Min(Time.DeltaTime, MAX_TIME_STEP);

    /// <summary>The spring: the velocity turns back toward the rest position.</summary>
    public void UpdateVelocity(float bounceSpeed) => currentVelocity -= GetCurrentDisplacement() * bounceSpeed * FrameTime;

    /// <summary>Damping; the factor never goes below 0, so the velocity never flips.</summary>
    public void Settle(float stiffness) => currentVelocity *= MathF.Max(0f, 1f - stiffness * FrameTime);

    /// <summary>Pushes the vertex away from a world point, less with distance (1 ÷ (1 + d²)).</summary>
    public void ApplyPressureToVertex(Transform transformObject, Vector3 positionObject, float pressure)
    {
        var offset = currentVertexPosition - transformObject.InverseTransformPoint(positionObject);
        var length = offset.Length();
        if (length == 0f)
            return;
        currentVelocity += offset / length * pressure / (1f + length * length) * FrameTime;
    }

    public Vector3 GetCurrentDisplacement() => currentVertexPosition - initialVertexPosition;

    public Vector3 GetCurrentVelocity() => currentVelocity;

    public Vector3 GetCurrentVertexPosition() => currentVertexPosition;

    public void SetCurrentVertexPosition(Vector3 newVertexPosition) => currentVertexPosition = newVertexPosition;
}

using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Brelvik.Widgets;

/// <summary>
/// Places its object sideways (local x) where finger drags put it, inside a clamp range. Drags are converted
/// from pixels to world units through the camera. The owner starts and stops it and calls
/// <see cref="ManualUpdate"/> once per frame.
/// </summary>
public class MoveLateral : Behaviour
{
    public static readonly string TWEEN_LATERAL_POSITION_ID = "MoveLateral_LateralPosition";
    public static readonly string TWEEN_CLAMP_ID = "MoveLateral_Clamp";

    private const float MIN_SCREEN_SPAN = 1e-4f;

    public float m_Multiplier = 2f;
    public Vector2 m_ClampValue = new(-3f, 3f);
    public Camera m_Camera;
    public Vector2 m_DefaultClampValue;
    public float m_TargetPosition;
    public bool m_CanMove;

    [NonSerialized] private string m_LateralPositionId;
    [NonSerialized] private string m_ClampId;

    public Vector2 ClampValue
    {
        get => m_ClampValue;
        set => m_ClampValue = value;
    }

    public float TargetPosition => m_TargetPosition;

    private string LateralPositionId =>
        m_LateralPositionId ??= TWEEN_LATERAL_POSITION_ID + InstanceId.ToString(CultureInfo.InvariantCulture);

    private string ClampId => m_ClampId ??= TWEEN_CLAMP_ID + InstanceId.ToString(CultureInfo.InvariantCulture);

    public void SetCamera(Camera cam) => m_Camera = cam;

    public void StartMove()
    {
        m_DefaultClampValue = m_ClampValue;
        m_TargetPosition = Transform.LocalPosition.X;
        m_CanMove = true;
    }

    /// <summary>Disables moving; nothing else changes.</summary>
    public void StopMove() => m_CanMove = false;

    /// <summary>Moves the target by a screen drag in pixels (only x is used).</summary>
    public void UpdateTargetPosition(Vector2 delta)
    {
        if (m_Camera == null)
        {
            Debug.LogError("You need a referenced <b>Camera</b> to update the target position!", this);
            return;
        }
        if (!m_CanMove || !TryComputeRatio(out var ratio))
            return;
        m_TargetPosition = Mathf.Clamp(m_TargetPosition + delta.X * ratio * m_Multiplier, m_ClampValue.X, m_ClampValue.Y);
    }

    /// <summary>
    /// World units per screen pixel across the lane; negative when the camera sees the lane's ends in reverse.
    /// False when the lane has no width on screen (a zero-width clamp, or both ends at one screen x).
    /// </summary>
    private bool TryComputeRatio(out float ratio)
    {
        var localX = Transform.LocalPosition.X;
        var centre = Transform.Position - new Vector3(localX, 0f, 0f);
        var right = Transform.Right;
        var a = centre + right * m_ClampValue.X;
        var b = centre + right * m_ClampValue.Y;
        var span = m_Camera.WorldToScreenPoint(b).X - m_Camera.WorldToScreenPoint(a).X;
        if (MathF.Abs(span) < MIN_SCREEN_SPAN)
        {
            ratio = 0f;
            return false;
        }
        ratio = Vector3.Distance(a, b) / span;
        return true;
    }

    public void ManualUpdate()
    {
        if (!m_CanMove)
            return;
        Transform.LocalPosition = Transform.LocalPosition with { X = m_TargetPosition };
    }

    public void StartLateralPositionAnimation(float position, float duration)
    {
        StopLateralPositionAnimation();
        Transform.TweenPositionX(position, duration).SetId(LateralPositionId);
        Tweens.To(() => m_TargetPosition, value => m_TargetPosition = value, position, duration).SetId(LateralPositionId);
    }

    public void StopLateralPositionAnimation() => Tweens.Kill(LateralPositionId);

    public void StartClampAnimation(Vector2 newClamp, float duration)
    {
        StopClampAnimation();
        Tweens.To(() => m_ClampValue, value => m_ClampValue = value, newClamp, duration).SetId(ClampId);
    }

    public void StopClampAnimation() => Tweens.Kill(ClampId);

    public void ResetClamp(float duration) => StartClampAnimation(m_DefaultClampValue, duration);
}

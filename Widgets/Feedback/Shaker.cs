using System.Collections;
using System.Numerics;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Shakes what it sits on: a camera by shifting its lens (the camera stays, its picture moves), anything else
/// by offsetting its local position. Offsets of the running shakes add up and are applied once per frame.
/// </summary>
public class Shaker : Behaviour
{
    /// <summary>Lens shift per shake unit.</summary>
    public const float CAMERA_TRANSLATION_DAMPING_FACTOR = 0.0002f;

    private const float DEG_TO_RAD = 0.017453292f;

    public float m_Strength = 50f;
    public float m_Duration = 0.5f;
    public bool m_AdditiveShakes;
    public AnimationCurve m_StrengthCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public bool m_UseProjectionMatrix = true;
    public Camera m_Camera;

    [NonSerialized] private Vector3 m_CurrentShakeTranslation;
    [NonSerialized] private Vector3 m_PreviousShakeTranslation;
    [NonSerialized] private int m_ShakesInProgress;

    private bool LensMode => m_Camera != null && m_UseProjectionMatrix;

    /// <summary>Starts a shake; missing values take the component's settings. A shake that is not additive replaces the running ones.</summary>
    public void Shake(float? duration = null, float? strength = null, AnimationCurve strengthCurve = null, bool? additiveShakes = null)
    {
        if (!(additiveShakes ?? m_AdditiveShakes) && m_ShakesInProgress > 0)
        {
            m_ShakesInProgress = 0;
            StopAllRoutines();
            ResetOffset();
        }
        StartRoutine(ShakeRoutine(duration ?? m_Duration, strength ?? m_Strength, strengthCurve ?? m_StrengthCurve));
    }

    public void Shake(ShakeParameters parameters) =>
        Shake(parameters.Duration, parameters.Strength, parameters.StrengthCurve, parameters.AdditiveShake);

    /// <summary>A shake with the component's settings (for buttons and animation events).</summary>
    public void SimpleShake() => Shake();

    protected override void OnCreate()
    {
        if (m_Camera == null)
            m_Camera = GetComponent<Camera>();
    }

    protected override void OnLateUpdate()
    {
        if (m_CurrentShakeTranslation == Vector3.Zero)
            return;
        if (LensMode)
            ShiftLens(m_CurrentShakeTranslation);
        else
            Transform.LocalPosition += m_CurrentShakeTranslation - m_PreviousShakeTranslation;
        m_PreviousShakeTranslation = m_CurrentShakeTranslation;
        m_CurrentShakeTranslation = Vector3.Zero;
    }

    private IEnumerator ShakeRoutine(float duration, float strength, AnimationCurve curve)
    {
        m_ShakesInProgress++;
        for (var clock = 0f; clock < duration; clock += Time.DeltaTime)
        {
            var factor = curve?.Evaluate(clock / duration) ?? 1f;
            var r1 = RandomSource.Value;
            var r2 = RandomSource.Value;
            m_CurrentShakeTranslation += new Vector3(r1 - 0.5f, r2 - 0.5f, 0f) * strength * factor;
            yield return null;
        }
        m_ShakesInProgress--;
        if (m_ShakesInProgress == 0)
            ResetOffset();
    }

    /// <summary>Moves the picture by the offset: the depth terms of clip x and y (row-vector matrix).</summary>
    private void ShiftLens(Vector3 offset)
    {
        var shiftX = offset.X * CAMERA_TRANSLATION_DAMPING_FACTOR;
        var shiftY = offset.Y * CAMERA_TRANSLATION_DAMPING_FACTOR;
        var height = 2f * m_Camera.NearClipPlane * MathF.Tan(m_Camera.FieldOfView * DEG_TO_RAD * 0.5f);
        var width = height * m_Camera.Aspect;
        var projection = m_Camera.ProjectionMatrix;
        projection.M31 = 2f * shiftX / width;
        projection.M32 = 2f * shiftY / height;
        m_Camera.ProjectionMatrix = projection;
    }

    private void ResetOffset()
    {
        if (LensMode)
            m_Camera.ResetProjectionMatrix();
        else
            Transform.LocalPosition -= m_PreviousShakeTranslation;
        m_PreviousShakeTranslation = Vector3.Zero;
        m_CurrentShakeTranslation = Vector3.Zero;
    }
}

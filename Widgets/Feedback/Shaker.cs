using System.Collections;
using System.Numerics;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Shakes what it sits on: a camera by shifting its lens (the camera stays, its picture moves), anything else
/// by offsetting its local position. Offsets of the running shakes add up and are applied once per frame. Each shake
/// is a routine whose body and record are reused by later shakes, so a shake allocates nothing.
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
    [NonSerialized] private readonly List<ShakeMotion> m_Shakes = new();
    [NonSerialized] private readonly Stack<ShakeMotion> m_SpareShakes = new();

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
        SpareStoppedShakes();
        var shake = m_SpareShakes.Count > 0 ? m_SpareShakes.Pop() : new ShakeMotion(this);
        shake.Set(duration ?? m_Duration, strength ?? m_Strength, strengthCurve ?? m_StrengthCurve);
        m_Shakes.Add(shake);
        shake.Routine = StartRoutine(shake, shake.Routine);
    }

    /// <summary>Shakes whose routine was stopped (replaced, or the object went inactive) become spare.</summary>
    private void SpareStoppedShakes()
    {
        for (var i = m_Shakes.Count - 1; i >= 0; i--)
        {
            var shake = m_Shakes[i];
            if (shake.Routine != null && !shake.Routine.IsDone)
                continue;
            m_Shakes.RemoveAt(i);
            m_SpareShakes.Push(shake);
        }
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

    /// <summary>One shake: from its first step on, adds a random offset scaled by the curve every frame for its duration.</summary>
    private sealed class ShakeMotion : IEnumerator
    {
        private readonly Shaker m_Shaker;
        private float m_Duration;
        private float m_Strength;
        private AnimationCurve m_Curve;
        private float m_Clock;
        private bool m_Started;

        public ShakeMotion(Shaker shaker) => m_Shaker = shaker;

        /// <summary>The routine it last ran on.</summary>
        public Routine Routine { get; set; }

        public object Current => null;

        public void Set(float duration, float strength, AnimationCurve curve)
        {
            m_Duration = duration;
            m_Strength = strength;
            m_Curve = curve;
            m_Clock = 0f;
            m_Started = false;
        }

        public bool MoveNext()
        {
            if (!m_Started)
            {
                m_Started = true;
                m_Shaker.m_ShakesInProgress++;
            }
            else
                m_Clock += Time.DeltaTime;
            if (m_Clock < m_Duration)
            {
                var factor = m_Curve?.Evaluate(m_Clock / m_Duration) ?? 1f;
                var r1 = RandomSource.Value;
                var r2 = RandomSource.Value;
                m_Shaker.m_CurrentShakeTranslation += new Vector3(r1 - 0.5f, r2 - 0.5f, 0f) * m_Strength * factor;
                return true;
            }
            m_Shaker.m_ShakesInProgress--;
            if (m_Shaker.m_ShakesInProgress == 0)
                m_Shaker.ResetOffset();
            m_Shaker.m_Shakes.Remove(this);
            m_Shaker.m_SpareShakes.Push(this);
            m_Curve = null;
            return false;
        }

        public void Reset() => throw new NotSupportedException();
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

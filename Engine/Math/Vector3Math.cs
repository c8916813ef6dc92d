using System.Numerics;

namespace Engine;

/// <summary>
/// Direction constants and helpers on <see cref="Vector3"/>. Axes: +x right, +y up, +z forward.
/// <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> of System.Numerics is unclamped; <c>LerpClamped</c> clamps t.
/// </summary>
public static class Vector3Math
{
    extension(Vector3)
    {
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;

        /// <summary>The unit vector in v's direction; zero (never NaN) for a vector too short to normalise.</summary>
        public static Vector3 NormalizeSafe(Vector3 v)
        {
            var length = v.Length();
            return length > 1e-5f ? v / length : Vector3.Zero;
        }

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            var delta = target - current;
            var distance = delta.Length();
            return distance <= maxDistanceDelta || distance == 0f ? target : current + delta / distance * maxDistanceDelta;
        }

        public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
        {
            var sqr = v.LengthSquared();
            return sqr > maxLength * maxLength ? v / MathF.Sqrt(sqr) * maxLength : v;
        }

        public static Vector3 Project(Vector3 v, Vector3 onNormal)
        {
            var sqr = onNormal.LengthSquared();
            return sqr < 1e-15f ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / sqr);
        }

        public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

        /// <summary>The unsigned angle in degrees between two directions; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f)
                return 0f;
            return MathF.Acos(Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
        }

        /// <summary>The angle in degrees from one direction to another, signed by the turn about axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
        {
            var angle = Angle(from, to);
            return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
        }

        /// <summary>
        /// Critically damped approach toward target over about smoothTime seconds, limited to maxSpeed;
        /// smooth time 0 reaches the target at once.
        /// </summary>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
        {
            if (deltaTime <= 0f)
                return current;
            if (smoothTime <= 0f)
            {
                velocity = Vector3.Zero;
                return target;
            }
            var omega = 2f / smoothTime;
            var x = omega * deltaTime;
            var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
            var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
            var limitedTarget = current - change;
            var temp = (velocity + omega * change) * deltaTime;
            velocity = (velocity - omega * temp) * decay;
            var output = limitedTarget + (change + temp) * decay;
            if (Vector3.Dot(target - current, output - target) > 0f)
            {
                output = target;
                velocity = Vector3.Zero;
            }
            return output;
        }

        /// <summary>Smooth damp over this frame's scaled delta time, without a speed limit.</summary>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime) =>
            SmoothDamp(current, target, ref velocity, smoothTime, float.PositiveInfinity, Time.DeltaTime);
    }

    extension(Vector3 v)
    {
        /// <summary>The unit vector in this direction; zero (never NaN) for the zero vector.</summary>
        public Vector3 Normalized => NormalizeSafe(v);
    }
}

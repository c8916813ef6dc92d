using System.Numerics;

namespace Engine;

/// <summary>
/// Direction constants and helpers on <see cref="Vector2"/>. <see cref="Vector2.Lerp(Vector2, Vector2, float)"/> of System.Numerics is
/// unclamped; <c>LerpClamped</c> clamps t.
/// </summary>
public static class Vector2Math
{
    extension(Vector2)
    {
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => -Vector2.UnitY;
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => -Vector2.UnitX;

        /// <summary>The unit vector in v's direction; zero (never NaN) for a vector too short to normalise.</summary>
        public static Vector2 NormalizeSafe(Vector2 v)
        {
            var length = v.Length();
            return length > 1e-5f ? v / length : Vector2.Zero;
        }

        public static Vector2 LerpClamped(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
        {
            var delta = target - current;
            var distance = delta.Length();
            return distance <= maxDistanceDelta || distance == 0f ? target : current + delta / distance * maxDistanceDelta;
        }

        public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
        {
            var sqr = v.LengthSquared();
            return sqr > maxLength * maxLength ? v / MathF.Sqrt(sqr) * maxLength : v;
        }

        /// <summary>The unsigned angle in degrees between two directions; 0 when either is zero.</summary>
        public static float Angle(Vector2 from, Vector2 to)
        {
            var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f)
                return 0f;
            return MathF.Acos(Mathf.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
        }

        /// <summary>The angle in degrees from one direction to the other, counter-clockwise positive.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to)
        {
            var angle = Angle(from, to);
            return from.X * to.Y - from.Y * to.X < 0f ? -angle : angle;
        }

        /// <summary>The vector turned counter-clockwise by degrees.</summary>
        public static Vector2 Rotate(Vector2 v, float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
            return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        }

        /// <summary>Critically damped approach toward target; see <c>Vector3.SmoothDamp</c>.</summary>
        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed, float deltaTime)
        {
            var velocity3 = new Vector3(velocity, 0f);
            var result = Vector3.SmoothDamp(new Vector3(current, 0f), new Vector3(target, 0f), ref velocity3, smoothTime, maxSpeed, deltaTime);
            velocity = new Vector2(velocity3.X, velocity3.Y);
            return new Vector2(result.X, result.Y);
        }
    }

    extension(Vector2 v)
    {
        /// <summary>The unit vector in this direction; zero (never NaN) for the zero vector.</summary>
        public Vector2 Normalized => NormalizeSafe(v);
    }
}

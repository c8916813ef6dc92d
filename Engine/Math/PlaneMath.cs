using System.Numerics;

namespace Engine;

/// <summary>Point and ray queries on <see cref="Plane"/> (points p with Normal·p + D = 0).</summary>
public static class PlaneMath
{
    extension(Plane)
    {
        /// <summary>The plane through the point with the given normal (normalised).</summary>
        public static Plane FromNormalAndPoint(Vector3 normal, Vector3 point)
        {
            var n = normal.Normalized;
            return new Plane(n, -Vector3.Dot(n, point));
        }

        /// <summary>The plane through three points; its normal follows a, b, c by the cross product (b − a) × (c − a).</summary>
        public static Plane FromPoints(Vector3 a, Vector3 b, Vector3 c) =>
            FromNormalAndPoint(Vector3.Cross(b - a, c - a), a);
    }

    extension(Plane plane)
    {
        public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

        /// <summary>True when the point is on the side the normal points to.</summary>
        public bool GetSide(Vector3 point) => plane.GetDistanceToPoint(point) > 0f;

        public Vector3 ClosestPointOnPlane(Vector3 point) => point - plane.Normal * plane.GetDistanceToPoint(point);

        /// <summary>
        /// Distance along the ray to the plane. False when the ray is parallel (enter 0) or the plane lies behind
        /// the origin (enter negative).
        /// </summary>
        public bool Raycast(Ray ray, out float enter)
        {
            var along = Vector3.Dot(ray.Direction, plane.Normal);
            var distance = -plane.GetDistanceToPoint(ray.Origin);
            if (MathF.Abs(along) < 1e-12f)
            {
                enter = 0f;
                return false;
            }
            enter = distance / along;
            return enter > 0f;
        }
    }
}

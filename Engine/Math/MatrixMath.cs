using System.Numerics;

namespace Engine;

/// <summary>
/// Helpers on <see cref="Matrix4x4"/> in the System.Numerics row-vector convention (<c>p' = p * M</c>;
/// <c>A * B</c> applies A first).
/// </summary>
public static class MatrixMath
{
    extension(Matrix4x4)
    {
        /// <summary>Scale, then rotation, then translation.</summary>
        public static Matrix4x4 TRS(Vector3 translation, Quaternion rotation, Vector3 scale) =>
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation);
    }

    extension(Matrix4x4 m)
    {
        /// <summary>The point transformed with translation and the projective divide.</summary>
        public Vector3 MultiplyPoint(Vector3 point)
        {
            var v = Vector4.Transform(new Vector4(point, 1f), m);
            return v.W != 0f && v.W != 1f ? new Vector3(v.X, v.Y, v.Z) / v.W : new Vector3(v.X, v.Y, v.Z);
        }

        /// <summary>The point transformed as an affine map (no projective divide).</summary>
        public Vector3 MultiplyPoint3x4(Vector3 point) => Vector3.Transform(point, m);

        /// <summary>The direction transformed without translation.</summary>
        public Vector3 MultiplyVector(Vector3 vector) => Vector3.TransformNormal(vector, m);

        /// <summary>The inverse; the zero matrix when it has none.</summary>
        public Matrix4x4 Inverse => Matrix4x4.Invert(m, out var inverse) ? inverse : default;
    }
}

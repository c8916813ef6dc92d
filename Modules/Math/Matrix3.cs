using System.Globalization;
using System.Numerics;

namespace Brelvik.Math;

/// <summary>A 3×3 <see cref="Matrix"/>, with 2D point transforms and Euler-angle conversion (R = Rz(phi)·Ry(theta)·Rx(psi)).</summary>
public class Matrix3 : Matrix
{
    private const float PI = 3.1415927f;
    private const float HALF_PI = 1.5707964f;
    private const float DEG_TO_RAD = 0.017453292f;
    private const float RAD_TO_DEG = 57.29578f;

    public static readonly Matrix3 zero = new();
    public static readonly Matrix3 identity = new(new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } });

    public Matrix3() : base(3) { }

    public Matrix3(float value) : base(3, value) { }

    /// <summary>Uses <paramref name="values"/> itself as storage.</summary>
    public Matrix3(float[,] values) : base(3, values) { }

    /// <summary>A copy of the top-left 3×3 elements of <paramref name="m"/>.</summary>
    public Matrix3(Matrix m) : this()
    {
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                this[i, j] = m[i, j];
    }

    public static float Determinant(Matrix m) =>
        m[0, 2] * m[1, 0] * m[2, 1] + m[0, 1] * m[1, 2] * m[2, 0] + m[0, 0] * m[1, 1] * m[2, 2]
        - m[0, 2] * m[1, 1] * m[2, 0] - m[0, 0] * m[1, 2] * m[2, 1] - m[1, 0] * m[0, 1] * m[2, 2];

    /// <summary>The adjugate divided by the determinant, or null when the determinant is exactly 0.</summary>
    public static Matrix3 Inverse(Matrix m)
    {
        var d = Determinant(m);
        if (d == 0f)
            return null;
        return new Matrix3(new float[,]
        {
            {
                (m[1, 1] * m[2, 2] - m[1, 2] * m[2, 1]) / d,
                (m[0, 2] * m[2, 1] - m[0, 1] * m[2, 2]) / d,
                (m[0, 1] * m[1, 2] - m[0, 2] * m[1, 1]) / d,
            },
            {
                (m[1, 2] * m[2, 0] - m[1, 0] * m[2, 2]) / d,
                (m[0, 0] * m[2, 2] - m[0, 2] * m[2, 0]) / d,
                (m[0, 2] * m[1, 0] - m[0, 0] * m[1, 2]) / d,
            },
            {
                (m[1, 0] * m[2, 1] - m[1, 1] * m[2, 0]) / d,
                (m[0, 1] * m[2, 0] - m[0, 0] * m[2, 1]) / d,
                (m[0, 0] * m[1, 1] - m[0, 1] * m[1, 0]) / d,
            },
        });
    }

    public override float Determinant() => Determinant(this);

    public static Matrix3 operator +(Matrix3 a, Matrix3 b) => new((Matrix)a + b);

    public static Matrix3 operator -(Matrix3 a, Matrix3 b) => new((Matrix)a - b);

    public static Matrix3 operator *(Matrix3 a, Matrix3 b) => new((Matrix)a * b);

    public static Matrix3 operator *(Matrix3 m, float f) => new((Matrix)m * f);

    public static Matrix3 operator /(Matrix3 m, float f) => new((Matrix)m / f);

    public static Vector3 operator *(Matrix3 m, Vector3 v) => new(
        m[0, 0] * v.X + m[0, 1] * v.Y + m[0, 2] * v.Z,
        m[1, 0] * v.X + m[1, 1] * v.Y + m[1, 2] * v.Z,
        m[2, 0] * v.X + m[2, 1] * v.Y + m[2, 2] * v.Z);

    /// <summary>The point (x, y, z) through this matrix, divided back by its third component.</summary>
    public Vector2 TransformPoint(Vector2 point, float z = 1f)
    {
        var v = this * new Vector3(point, z);
        return new Vector2(v.X / v.Z, v.Y / v.Z);
    }

    public List<Vector2> TransformPoints(IEnumerable<Vector2> points, float z = 1f)
    {
        var result = new List<Vector2>();
        foreach (var point in points)
            result.Add(TransformPoint(point, z));
        return result;
    }

    public static Matrix3 CreateFromEulerAnglesRad(float theta, float psi, float phi)
    {
        float cTheta = MathF.Cos(theta), sTheta = MathF.Sin(theta);
        float cPsi = MathF.Cos(psi), sPsi = MathF.Sin(psi);
        float cPhi = MathF.Cos(phi), sPhi = MathF.Sin(phi);
        return new Matrix3(new float[,]
        {
            { cTheta * cPhi, cPhi * (sTheta * sPsi) - cPsi * sPhi, cPhi * (cPsi * sTheta) + sPhi * sPsi },
            { cTheta * sPhi, cPhi * cPsi + sPhi * (sTheta * sPsi), cPsi * sTheta * sPhi - cPhi * sPsi },
            { -sTheta, cTheta * sPsi, cTheta * cPsi },
        });
    }

    public static Matrix3 CreateFromEulerAnglesDeg(float theta, float psi, float phi) =>
        CreateFromEulerAnglesRad(theta * DEG_TO_RAD, psi * DEG_TO_RAD, phi * DEG_TO_RAD);

    /// <summary>
    /// The two (theta, psi, phi) solutions of this rotation matrix. Gimbal lock (cos theta exactly 0) is not implemented.
    /// </summary>
    public Vector3[] GetEulerAnglesRad()
    {
        var t = MathF.Asin(this[2, 0]);
        var c0 = MathF.Cos(t);
        if (c0 == 0f)
            throw new NotImplementedException("Nope");
        var c1 = MathF.Cos(t + PI);
        return new[] { AnglesFor(-t, c0), AnglesFor(t + PI, c1) };
    }

    public Vector3[] GetEulerAnglesDeg()
    {
        var solutions = GetEulerAnglesRad();
        for (var i = 0; i < solutions.Length; i++)
            solutions[i] *= RAD_TO_DEG;
        return solutions;
    }

    /// <summary>The solution whose psi lies within ±π/2, else the other one.</summary>
    public Vector3 GetEulerAnglesRadMaxPitch() => PickMaxPitch(GetEulerAnglesRad(), HALF_PI);

    /// <summary>The solution whose psi lies within ±90°, else the other one.</summary>
    public Vector3 GetEulerAnglesDegMaxPitch() => PickMaxPitch(GetEulerAnglesDeg(), 90f);

    public override string ToString()
    {
        var rows = new string[3];
        for (var i = 0; i < 3; i++)
            rows[i] = string.Format(CultureInfo.CurrentCulture, "{0:0.##},{1:0.##},{2:0.##}", this[i, 0], this[i, 1], this[i, 2]);
        return string.Join("\n", rows);
    }

    /// <summary>C# source text that rebuilds this matrix (always with "." as decimal point).</summary>
    public string GetInstanciationString() => string.Format(CultureInfo.InvariantCulture,
        "new Matrix3(new float[,] {{ {{ {0:0.#######}f, {1:0.#######}f, {2:0.#######}f }}, {{ {3:0.#######}f, {4:0.#######}f, {5:0.#######}f }}, {{ {6:0.#######}f, {7:0.#######}f, {8:0.#######}f }} }})",
        this[0, 0], this[0, 1], this[0, 2], this[1, 0], this[1, 1], this[1, 2], this[2, 0], this[2, 1], this[2, 2]);

    private Vector3 AnglesFor(float theta, float cosTheta) => new(
        theta,
        MathF.Atan2(this[2, 1] / cosTheta, this[2, 2] / cosTheta),
        MathF.Atan2(this[1, 0] / cosTheta, this[0, 0] / cosTheta));

    private static Vector3 PickMaxPitch(Vector3[] solutions, float limit) =>
        System.Math.Abs(solutions[0].Y) <= limit ? solutions[0] : solutions[1];
}

using System.Numerics;
using Brelvik.Math;
using Engine.Testing;

namespace Toolkit.Tests.Math;

public class EulerAngleTests
{
    [Theory]
    [InlineData(30, 20, 10)]
    [InlineData(-45, 170, -120)]
    [InlineData(89, -60, 5)]
    public void DegreesBuildTheSameMatrixAsRadians(float theta, float psi, float phi)
    {
        var fromDegrees = Matrix3.CreateFromEulerAnglesDeg(theta, psi, phi);
        var fromRadians = Matrix3.CreateFromEulerAnglesRad(theta * 0.017453292f, psi * 0.017453292f, phi * 0.017453292f);

        Assert.Equal(fromRadians.GetArray(), fromDegrees.GetArray());
    }

    [Fact]
    public void RotationMatrixIsRzRyRx()
    {
        var m = Matrix3.CreateFromEulerAnglesDeg(90, 0, 0);

        var rotated = m * new Vector3(1, 0, 0);

        MathAssert.Near(new Vector3(0, 0, -1), rotated, 1e-3f);
        Assert.Equal(1f, m.Determinant(), 5);
    }

    [Theory]
    [InlineData(30, 20, 10)]
    [InlineData(-60, -45, 150)]
    [InlineData(10, 120, 10)]
    public void ExtractedAnglesHoldTheOriginalAsOneOfTwoSolutions(float theta, float psi, float phi)
    {
        var solutions = Matrix3.CreateFromEulerAnglesDeg(theta, psi, phi).GetEulerAnglesDeg();

        Assert.Equal(2, solutions.Length);
        MathAssert.Near(new Vector3(theta, psi, phi), solutions[0], 1e-3f);
        MathAssert.Near(new Vector3(180 - theta, psi > 0 ? psi - 180 : psi + 180, phi > 0 ? phi - 180 : phi + 180), solutions[1], 1e-3f);
    }

    [Fact]
    public void MaxPitchPicksTheSolutionWithPsiWithinNinetyDegrees()
    {
        var m = Matrix3.CreateFromEulerAnglesDeg(30, 120, 10);

        MathAssert.Near(new Vector3(150, -60, -170), m.GetEulerAnglesDegMaxPitch(), 1e-3f);
        MathAssert.Near(new Vector3(150, -60, -170) * 0.017453292f, m.GetEulerAnglesRadMaxPitch(), 1e-3f);
        MathAssert.Near(new Vector3(30, 20, 10), Matrix3.CreateFromEulerAnglesDeg(30, 20, 10).GetEulerAnglesDegMaxPitch(), 1e-3f);
    }
}

using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Animation;

public class LookAtConstraintWeightTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    public void TheWeightBlendsFromTheRestRotationToTheFullLook(float weight, float expectedYaw)
    {
        using var w = TestWorld.Create();
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        var looker = new GameObject("Looker").AddComponent<LookAtConstraint>();
        looker.AddSource(new ConstraintSource { sourceTransform = target, weight = 1f });
        looker.weight = weight;
        w.Step();
        var forward = Vector3.Transform(Vector3.UnitZ, looker.Transform.Rotation);
        Assert.Equal(expectedYaw, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void DroppingTheWeightReturnsToTheRestRotation()
    {
        using var w = TestWorld.Create();
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0f, 0f, -10f);
        var looker = new GameObject("Looker").AddComponent<LookAtConstraint>();
        looker.AddSource(new ConstraintSource { sourceTransform = target, weight = 1f });
        w.Step();
        looker.weight = 0f;
        w.Step();
        Assert.Equal(Quaternion.Identity, looker.Transform.LocalRotation);
    }
}

using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Animation;

/// <summary>A look-at constraint turns its object toward the weighted mean of its sources after the frame's updates.</summary>
public class LookAtConstraintTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private static Transform At(Vector3 position)
    {
        var target = new GameObject("Target").Transform;
        target.Position = position;
        return target;
    }

    [Fact]
    public void ItFacesTheWeightedMeanOfItsSourcesAndLeavesTheRotationAloneWithoutAny()
    {
        var looker = m_World.Object("Looker", typeof(LookAtConstraint));
        var constraint = looker.GetComponent<LookAtConstraint>();
        looker.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        m_World.Step();
        Assert.Equal(0.3f, 2f * MathF.Asin(looker.Transform.Rotation.Y), 4);

        constraint.SetSource(0, new ConstraintSource { sourceTransform = At(new Vector3(10f, 0f, 0f)), weight = 1f });
        constraint.AddSource(new ConstraintSource { sourceTransform = At(new Vector3(-10f, 0f, 20f)), weight = 1f });
        constraint.AddSource(new ConstraintSource { sourceTransform = At(new Vector3(0f, 0f, -50f)), weight = 0f });
        m_World.Step();

        Assert.Equal(3, constraint.sourceCount);
        var forward = looker.Transform.Forward;
        Assert.Equal(0f, forward.X, 4);
        Assert.Equal(1f, forward.Z, 4);
    }
}

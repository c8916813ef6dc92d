using System.Numerics;
using Brelvik.Core.Commons;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.Motion;

public sealed class FollowerTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly Transform m_Target = new GameObject("Target").Transform;

    public void Dispose() => m_World.Dispose();

    private FollowTransform Follower(Vector3 at, UpdateType updateType = UpdateType.Late)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = at;
        var follow = go.AddComponent<FollowTransform>();
        follow.m_UpdateType = updateType;
        return follow;
    }

    [Fact]
    public void KeepsTheOffsetItHadWhenTheTargetWasSet()
    {
        var follow = Follower(new Vector3(0f, 5f, -10f));
        follow.SetTarget(m_Target);

        m_Target.Position = new Vector3(1f, 0f, 20f);
        m_World.Step();

        Assert.Equal(new Vector3(1f, 5f, 10f), follow.Transform.Position);
    }

    [Fact]
    public void UnfollowedAxisKeepsTheTargetCoordinateFromSetTarget()
    {
        m_Target.Position = new Vector3(0f, 2f, 0f);
        var follow = Follower(new Vector3(0f, 3f, 0f));
        follow.SetTarget(m_Target);
        follow.SetFollowY(false);

        m_Target.Position = new Vector3(4f, 50f, 6f);
        m_World.Step();

        Assert.Equal(new Vector3(4f, 3f, 6f), follow.Transform.Position);
    }

    [Fact]
    public void DividerScalesFollowedCoordinatesAndZeroCountsAsOne()
    {
        var follow = Follower(Vector3.Zero);
        follow.SetTarget(m_Target, false);
        follow.m_OffsetDivider = new Vector3(2f, 0f, 1f);

        m_Target.Position = new Vector3(8f, 8f, 8f);
        m_World.Step();

        Assert.Equal(new Vector3(4f, 8f, 8f), follow.Transform.Position);
    }

    [Fact]
    public void SmoothingApproachesGraduallyAndManualStepsOnlyWhenManual()
    {
        var follow = Follower(Vector3.Zero, UpdateType.Manual);
        follow.SetTarget(m_Target, false);
        follow.SetSmoothPosition(0.5f);
        m_Target.Position = new Vector3(10f, 0f, 0f);

        m_World.Step(30);
        Assert.Equal(Vector3.Zero, follow.Transform.Position);

        var previous = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            m_World.Step();
            follow.ManualUpdate();
            var x = follow.Transform.Position.X;
            Assert.True(x >= previous && x <= 10f);
            previous = x;
        }
        Assert.InRange(previous, 9f, 10f);
    }

    [Theory]
    [InlineData(UpdateType.Normal, true)]
    [InlineData(UpdateType.Late, true)]
    [InlineData(UpdateType.Fixed, true)]
    [InlineData(UpdateType.Manual, false)]
    public void StepsInThePhaseOfItsUpdateType(UpdateType updateType, bool moves)
    {
        var follow = Follower(Vector3.Zero, updateType);
        follow.SetTarget(m_Target, false);
        m_Target.Position = new Vector3(3f, 0f, 0f);

        m_World.Step(2);

        Assert.Equal(moves ? 3f : 0f, follow.Transform.Position.X);
    }

    [Fact]
    public void MissingTargetSkipsTheStep()
    {
        var follow = Follower(new Vector3(1f, 2f, 3f));
        m_World.Step(3);
        Assert.Equal(new Vector3(1f, 2f, 3f), follow.Transform.Position);
    }

    [Fact]
    public void SmoothFollowMovesAtItsSpeedAndOnlyXKeepsTheOtherAxes()
    {
        var go = new GameObject("Follower");
        go.Transform.Position = new Vector3(0f, 1f, 2f);
        var follow = go.AddComponent<SmoothFollow>();
        follow.m_OnlyX = true;
        follow.SetTarget(m_Target);
        m_Target.Position = new Vector3(5f, 9f, 9f);

        m_World.StepSeconds(8f);
        Assert.Equal(1f, go.Transform.Position.X, 2);
        Assert.Equal(new Vector2(1f, 2f), new Vector2(go.Transform.Position.Y, go.Transform.Position.Z));

        follow.SmoothPosition = 600f;
        m_World.Step();
        Assert.Equal(new Vector3(5f, 1f, 2f), go.Transform.Position);
    }
}

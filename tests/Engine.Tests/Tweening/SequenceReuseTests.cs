using System.Numerics;
using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A killed sequence its owner made not recyclable, used again for the owner's next sequence.</summary>
public class SequenceReuseTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly Transform m_Cube = new GameObject("cube").Transform;

    public void Dispose() => m_World.Dispose();

    private Sequence Move(Sequence reuse, float x) =>
        Tweens.Sequence(reuse).Append(m_Cube.TweenPosition(new Vector3(x, 0f, 0f), 1f).SetEase(Ease.Linear)).SetRecyclable(false);

    /// <summary>Killed this frame (not yet swept out) or an earlier one: either way it plays once a frame, from its start.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AKilledSequencePlaysTheNextOneFresh(int framesBetween)
    {
        var first = Move(null, 10f);
        m_World.StepSeconds(0.5f);
        first.Kill();
        m_World.Step(framesBetween);
        var start = m_Cube.Position;

        var second = Move(first, -10f);
        m_World.StepSeconds(0.5f);

        Assert.Same(first, second);
        Assert.True(second.IsActive);
        Assert.Equal(start.X + (-10f - start.X) * 0.5f, m_Cube.Position.X, 0.5f);
    }

    public static TheoryData<string> Misuses => new() { "live", "recyclable" };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void OnlyAKilledSequenceMadeNotRecyclableIsUsedAgain(string misuse)
    {
        var sequence = Tweens.Sequence().AppendInterval(1f);
        if (misuse == "recyclable")
            sequence.Kill();
        else
            sequence.SetRecyclable(false);

        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence(sequence));
    }
}

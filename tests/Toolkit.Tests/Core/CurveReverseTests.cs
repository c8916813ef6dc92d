/*
 * Checks that reversing a curve mirrors it in time and yields a new curve, leaving the source keys
 * as they were. With a duration of 4, a key at time t moves to 4 - t.
 */
using Engine;

namespace Toolkit.Tests.Core;

public class CurveReverseTests
{
    [Fact]
    public void ReverseMirrorsKeysInTimeAndSwapsTangentsAndWeights()
    {
        var curve = new AnimationCurve(
            new Keyframe(0f, 1f, 0.5f, 2f, 0.1f, 0.2f, WeightedMode.Both),
            new Keyframe(1f, 3f, -1f, 4f),
            new Keyframe(4f, 0f, 3f, -2f, 0.3f, 0.6f, WeightedMode.Both));

        var reversed = curve.Reverse();

        Assert.Equal(4f, curve.GetDuration());
        Assert.Equal(new[] { 0f, 3f, 4f }, reversed.Keys.Select(k => k.Time));
        Assert.Equal(new[] { 0f, 3f, 1f }, reversed.Keys.Select(k => k.Value));
        var first = reversed[0];
        // The old last key had tangents (3, -2); mirroring swaps them and flips the signs to (2,
        // -3), while the weights only swap.
        Assert.Equal((2f, -3f, 0.6f, 0.3f), (first.InTangent, first.OutTangent, first.InWeight, first.OutWeight));
        var middle = reversed[1];
        Assert.Equal((-4f, 1f), (middle.InTangent, middle.OutTangent));
        // Time 1.5 mirrors to 4 - 1.5 = 2.5.
        Assert.Equal(curve.Evaluate(1.5f), reversed.Evaluate(2.5f), 4);
        Assert.Equal(1f, curve[0].Value);
        Assert.Equal(0f, curve[0].Time);
    }

    [Fact]
    public void CurveWithoutKeysHasNoDuration() =>
        Assert.Throws<InvalidOperationException>(() => new AnimationCurve().GetDuration());
}

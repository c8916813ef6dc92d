/*
 * Pins the shape of the spawner's SPREAD_CURVE, which bends a sprite's flight sideways.
 */
using Brelvik.Widgets;

namespace Toolkit.Tests.Widgets.SpriteBurst;

public class SpreadCurveTests
{
    [Fact]
    public void ArcPeaksAtMidFlightAndFallsMoreSteeplyThanItRises()
    {
        var curve = SpriteBurstSpawner.SPREAD_CURVE;

        Assert.Equal(0f, curve.Evaluate(0f), 4);
        Assert.Equal(1f, curve.Evaluate(0.5f), 4);
        Assert.Equal(0f, curve.Evaluate(1f), 4);
        Assert.InRange(curve.Evaluate(0.25f), 0.1f, 1f);
        Assert.InRange(curve.Evaluate(0.75f), 0.1f, 1f);
        // Both points lie 0.02 from an end, so the higher value marks the steeper side.
        Assert.True(curve.Evaluate(0.98f) > curve.Evaluate(0.02f));
    }
}

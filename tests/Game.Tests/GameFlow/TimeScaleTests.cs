/*
 * Checks how the time manager eases the global time scale, sampling it while the world is stepped.
 */
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.GameFlow;

public class TimeScaleTests
{
    [Fact]
    public void TheTimeScaleEasesLinearlyOnRealTime()
    {
        using var world = TestWorld.Create();
        var time = world.Object("Time").AddComponent<TimeManager>();

        time.SetTimeScale(0.2f, 1f);
        world.StepSeconds(0.5f);
        // Halfway from 1 to 0.2 is 1 - 0.8 × 0.5 = 0.6.
        Assert.Equal(0.6f, Time.TimeScale, 2);
        world.StepSeconds(0.5f);

        Assert.Equal(0.2f, Time.TimeScale, 3);
    }

    [Fact]
    public void ANewChangeOfTheTimeScaleReplacesTheOneUnderWay()
    {
        using var world = TestWorld.Create();
        var time = world.Object("Time").AddComponent<TimeManager>();

        time.SetTimeScale(0.2f, 1f);
        world.StepSeconds(0.5f);
        time.SetTimeScale(1f, 0.2f);
        // Runs past the end of both changes: had the first gone on, it would have pulled the scale
        // back to 0.2.
        world.StepSeconds(1f);

        Assert.Equal(1f, Time.TimeScale, 3);
    }
}

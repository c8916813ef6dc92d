/*
 * Feeds PlayReport.LatePictures made-up frame samples and checks which ones it reports as late and
 * what it blames. Frame builds a sample from the few times that matter to a case and fills in the
 * rest.
 */
using Engine;
using tamsori.KLX.Tools;

namespace Game.Tests.DevTools;

/// <summary>The benchmark's late pictures: counted by the time between pictures, with what delayed each.</summary>
public class PlayReportTests
{
    /// <summary>
    /// Render is part of work, so the first phase takes what is left: by default 3 - 2 = 1.
    /// </summary>
    private static FrameSample Frame(int number, double interval, double work = 3, double present = 2, double render = 2, double loads = 0) =>
        new(number, interval, work, present, interval, 0, new FramePhaseTimes(work - render, 0, 0, 0, render, loads));

    [Theory]
    [InlineData(40.0, 3.0, 2.0, 2.0, 62.0, "the last frame's scene loads")]
    [InlineData(0.0, 40.0, 35.0, 3.0, 50.0, "this frame's render")]
    [InlineData(0.0, 3.0, 2.0, 30.0, 45.0, "present")]
    [InlineData(0.0, 3.0, 2.0, 2.0, 40.0, "waiting between frames")]
    public void ALatePictureIsPutDownToWhatTookMostOfItsInterval(double loadsBefore, double work, double render,
        double present, double interval, string cause)
    {
        var frames = new[] { Frame(1, 16.7, loads: loadsBefore), Frame(2, interval, work, present, render) };

        var late = Assert.Single(PlayReport.LatePictures(frames, 1, 2));

        Assert.Equal(2, late.Frame.Frame);
        Assert.Equal(cause, late.Cause);
        Assert.Equal(loadsBefore, late.SceneLoadsBefore);
    }

    /// <summary>Work before present stays short here: only the interval shows the picture came late.</summary>
    [Fact]
    public void PicturesInTimeAndFramesOutsideTheStretchAreNotCounted()
    {
        var frames = new[] { Frame(1, 80), Frame(2, 33), Frame(3, 34), Frame(4, 90) };

        // Frames 1 and 4 are late but outside 2 to 3; of the others 33 passes and 34 does not.
        Assert.Equal(new[] { 3 }, PlayReport.LatePictures(frames, 2, 3).Select(l => l.Frame.Frame));
    }
}

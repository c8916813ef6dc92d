namespace Engine.Tests.Diagnostics;

public class FrameTimeHistogramTests
{
    [Theory]
    [InlineData(50)]
    [InlineData(99)]
    [InlineData(100)]
    [InlineData(1)]
    public void PercentilesMatchTheSortedValuesToAHundredthOfAMillisecond(double percentile)
    {
        var random = new Random(7);
        var values = Enumerable.Range(0, 5000).Select(_ => random.NextDouble() * 40.0).ToList();
        var histogram = new FrameTimeHistogram();
        foreach (var value in values)
            histogram.Add(value);

        Assert.InRange(histogram.Percentile(percentile) - FrameStats.Percentile(values, percentile), -0.01, 0.01);
        Assert.Equal(FrameStats.Mean(values), histogram.Mean, 9);
        Assert.Equal(values.Max(), histogram.Max);
        Assert.Equal(values.Count, histogram.Count);
    }

    [Fact]
    public void FramesPastASecondCountAtTheLongestAndNoneMakeZero()
    {
        var histogram = new FrameTimeHistogram();
        Assert.Equal(0, histogram.Percentile(99));
        foreach (var ms in new[] { 16.6, 2500.0, 16.7, 1800.0 })
            histogram.Add(ms);

        Assert.Equal(2500.0, histogram.Percentile(99));
        Assert.Equal(16.7, histogram.Percentile(50), 2);
    }

    [Fact]
    public void AnyNumberOfFramesIsSummedUpWithoutAllocating()
    {
        var histogram = new FrameTimeHistogram();
        // The least of a few rounds: the runtime may allocate once on its own (compiling the loop again), a frame never.
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1_000_000; i++)
                histogram.Add(i % 997 * 0.05);
            least = System.Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        Assert.Equal(3_000_000, histogram.Count);
    }
}

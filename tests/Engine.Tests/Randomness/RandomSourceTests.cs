namespace Engine.Tests.Randomness;

public class RandomSourceTests
{
    [Fact]
    public void SeedRepeatsTheSequence()
    {
        RandomSource.Seed(42);
        var first = Enumerable.Range(0, 8).Select(_ => RandomSource.Range(0, 1000)).ToArray();
        RandomSource.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => RandomSource.Range(0, 1000)));
    }

    [Fact]
    public void DrawsStayInTheirRanges()
    {
        RandomSource.Seed(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var value = RandomSource.Value;
            Assert.InRange(value, 0f, 1f);
            Assert.InRange(RandomSource.Range(-2f, 3f), -2f, 3f);
            var whole = RandomSource.Range(-3, 3);
            Assert.InRange(whole, -3, 2);
            seen.Add(whole);
            Assert.True(RandomSource.InsideUnitCircle.LengthSquared() <= 1.0001f);
            Assert.True(RandomSource.InsideUnitSphere.LengthSquared() <= 1.0001f);
        }
        Assert.Equal(6, seen.Count);
        Assert.Equal(4, RandomSource.Range(4, 4));
    }
}

using Engine.Testing;

namespace Engine.Tests.Loop;

public class WorldOwnedStateTests
{
    private static readonly WorldLocal<Action> s_Changed = new();
    private static readonly WorldLocal<List<string>> s_Seen = new(static () => new List<string>());

    [Fact]
    public void AReplacedWorldTakesItsValuesAndHandlersWithIt()
    {
        using var first = TestWorld.Create();
        s_Changed.Value += () => { };
        s_Changed.Value += () => { };
        s_Seen.Value.Add("first");
        Assert.Equal(new WorldOwnedCount(2, 2), first.World.CountOwned());

        using var second = TestWorld.Create();

        Assert.Equal(new WorldOwnedCount(0, 0), second.World.CountOwned());
        Assert.Null(s_Changed.Value);
        Assert.Empty(s_Seen.Value);
        Assert.Equal(new WorldOwnedCount(1, 0), second.World.CountOwned());
    }

    [Fact]
    public void LayerNamesBelongToTheWorldWhoseContentNamedThem()
    {
        using (TestWorld.Create())
        {
            LayerMask.Define(9, "Grid");
            Assert.Equal(9, LayerMask.NameToLayer("Grid"));
        }

        using var next = TestWorld.Create();

        Assert.Equal(-1, LayerMask.NameToLayer("Grid"));
        Assert.Equal(string.Empty, LayerMask.LayerToName(9));
        Assert.Equal("UI", LayerMask.LayerToName(5));
    }

    [Fact]
    public void WorldsOnTwoThreadsNeverSeeEachOtherSValues()
    {
        using var ready = new Barrier(2);
        string Run(string name)
        {
            using var world = TestWorld.Create();
            s_Seen.Value.Add(name);
            ready.SignalAndWait();
            world.Step();
            ready.SignalAndWait();
            return string.Join(",", s_Seen.Value) + "@" + (World.Current == world.World);
        }

        Assert.Equal(new[] { "a@True", "b@True" }, OnThreads(() => Run("a"), () => Run("b")));
    }

    [Fact]
    public void WithoutAWorldAWorldOwnedValueFailsLoudly()
    {
        var error = OnThreads(() => Record.Exception(() => s_Seen.Value))[0];

        Assert.IsType<InvalidOperationException>(error);
    }

    private static T[] OnThreads<T>(params Func<T>[] bodies)
    {
        var results = new T[bodies.Length];
        var threads = bodies.Select((body, i) => new Thread(() => results[i] = body())).ToArray();
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();
        return results;
    }
}

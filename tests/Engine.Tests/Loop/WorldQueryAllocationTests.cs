using Engine.Testing;
using Engine.Tests.Core;

namespace Engine.Tests.Loop;

public class WorldQueryAllocationTests
{
    [Fact]
    public void FindingEveryComponentAndBroadcastingFocusAllocateNothingOnceWarm()
    {
        using var w = TestWorld.Create();
        for (var i = 0; i < 10; i++)
        {
            var parent = new GameObject("parent" + i, typeof(Probe));
            new GameObject("child" + i, typeof(Probe)).Transform.SetParent(parent.Transform);
        }
        var found = new List<Probe>();
        // Past the runtime's tier-up of the methods (after 30 calls), which may allocate on this thread.
        for (var i = 0; i < 60; i++)
        {
            w.World.FindAll(found);
            w.World.Focus(i % 2 == 0);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            w.World.FindAll(found);
            w.World.Focus(i % 2 == 0);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(20, found.Count);
    }
}

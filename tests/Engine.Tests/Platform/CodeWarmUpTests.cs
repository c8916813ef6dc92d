using Engine.Testing;

namespace Engine.Tests.Platform;

public class CodeWarmUpTests
{
    [Fact]
    public async Task WarmingAnAssemblyCompilesItsMethodsAndEnds()
    {
        var compiled = await CodeWarmUp.Start(typeof(TestWorld).Assembly);

        // TestWorld alone has its constructor, Create, Step, StepSeconds, StepUntil, Object and Dispose.
        Assert.True(compiled >= 7, compiled + " methods compiled");
    }
}

using Brelvik.Analytics.GameAnalytics;
using Brelvik.MobileToolkit.Analytics;
using Engine;
using Sdks.GameAnalytics;

namespace Toolkit.Tests.MobileToolkit.Analytics;

public class GameAnalyticsRemoteTests : IDisposable
{
    private readonly AnalyticsFixture m_Fixture = new();

    public GameAnalyticsRemoteTests()
    {
        m_Fixture.Declare("rateLevel", RemoteVariableType.Int, "5");
        m_Fixture.Declare("adsCoolDown", RemoteVariableType.Int, "30");
        RemoteSettings.Initialize();
        BVAnalytics.Initialize();
        m_Fixture.Backend.Events.Clear();
        GameAnalyticsRemote.Initialize();
    }

    public void Dispose() => m_Fixture.Dispose();

    [Theory]
    [InlineData("test7", "B", "ABTest:test7:B")]
    [InlineData("test7", "", "ABTest:test7:")]
    [InlineData("", "B", null)]
    public void TheFirstUpdateReachesTheTableAndReportsItsTest(string testId, string variantId, string expectedEvent)
    {
        GameAnalyticsSdk.ScriptRemoteConfigs(new Dictionary<string, string> { ["rateLevel"] = "7" }, testId, variantId);
        GameAnalyticsSdk.Initialize();

        m_Fixture.World.Step(2);

        Assert.Equal(7, RemoteSettings.GetInt("rateLevel"));
        Assert.Equal(30, RemoteSettings.GetInt("adsCoolDown"));
        Assert.Contains("[RemoteSettings] Variable with key adsCoolDown has been defined in Engine but not found in Remote Config. " +
            "Settings to default value 30", m_Fixture.Log.Messages(LogSeverity.Warning));
        Assert.Equal(expectedEvent == null ? Array.Empty<string>() : new[] { expectedEvent }, m_Fixture.Backend.Names);
    }

    [Fact]
    public void AnUpdateAfterTheTimeoutChangesNothing()
    {
        GameAnalyticsSdk.ScriptRemoteConfigs(new Dictionary<string, string> { ["rateLevel"] = "7", ["adsCoolDown"] = "0" });
        GameAnalyticsSdk.Initialize();
        RemoteSettings.Timeout();

        m_Fixture.World.Step(2);

        Assert.Equal(5, RemoteSettings.GetInt("rateLevel"));
        Assert.Contains("[RemoteSettings] Trying to update config after timeout. Ignoring values.", m_Fixture.Log.Messages(LogSeverity.Warning));
    }
}

using Brelvik.MobileToolkit.Analytics;
using Engine;
using Toolkit.Tests.Core.Formatting;

namespace Toolkit.Tests.MobileToolkit.Analytics;

public class RemoteSettingsTests : IDisposable
{
    private readonly AnalyticsFixture m_Fixture = new();

    public RemoteSettingsTests()
    {
        m_Fixture.Declare("rateLevel", RemoteVariableType.Int, "5");
        m_Fixture.Declare("ratio", RemoteVariableType.Float, "0.25");
        m_Fixture.Declare("scale", RemoteVariableType.Double, "1.5");
        m_Fixture.Declare("title", RemoteVariableType.String, "Hello");
        m_Fixture.Declare("enabled", RemoteVariableType.Bool, "False");
    }

    public void Dispose() => m_Fixture.Dispose();

    [Fact]
    public void BeforeAnyUpdateEveryGetterReadsTheParsedDefault()
    {
        var raised = 0;
        RemoteSettings.OnInitialize += () => raised++;

        RemoteSettings.Initialize();

        Assert.True(RemoteSettings.Initialized);
        Assert.Equal(1, raised);
        Assert.Equal(new[] { "rateLevel", "ratio", "scale", "title", "enabled" }, RemoteSettings.GetVariableKeys());
        Assert.Equal(5, RemoteSettings.GetInt("rateLevel"));
        Assert.Equal(0.25f, RemoteSettings.GetFloat("ratio"));
        Assert.Equal(1.5, RemoteSettings.GetDouble("scale"));
        Assert.Equal("Hello", RemoteSettings.GetString("title"));
        Assert.False(RemoteSettings.GetBool("enabled"));
        Assert.Empty(m_Fixture.Log.AtLeast(LogSeverity.Warning));
    }

    [Fact]
    public void AnUpdateSetsDeclaredValuesOntoTheAssetAndWarnsOfMissingOnes()
    {
        RemoteSettings.Initialize();

        RemoteSettings.UpdateConfig(new Dictionary<string, string> { ["rateLevel"] = " -12 ", ["title"] = "Bye", ["unknown"] = "x" });

        Assert.Equal(-12, RemoteSettings.GetInt("rateLevel"));
        Assert.Equal("Bye", RemoteSettings.GetString("title"));
        Assert.Equal("Bye", m_Fixture.Settings.RemoteSettings[3].CurrentValue);
        Assert.Equal(new[] { "rateLevel", "ratio", "scale", "title", "enabled" }, RemoteSettings.GetVariableKeys());
        Assert.Contains("[RemoteSettings] Variable with key ratio has been defined in Engine but not found in Remote Config. " +
            "Settings to default value 0.25", m_Fixture.Log.Messages(LogSeverity.Warning));
        Assert.Equal(3, m_Fixture.Log.Messages(LogSeverity.Warning).Count());
    }

    [Fact]
    public void AfterTheTimeoutUpdatesAreIgnoredButInitialisationStillResets()
    {
        RemoteSettings.Initialize();
        RemoteSettings.UpdateConfig(new Dictionary<string, string> { ["rateLevel"] = "8" });
        RemoteSettings.Timeout();

        RemoteSettings.UpdateConfig(new Dictionary<string, string> { ["rateLevel"] = "9" });

        Assert.Equal(8, RemoteSettings.GetInt("rateLevel"));
        Assert.Contains("[RemoteSettings] Trying to update config after timeout. Ignoring values.", m_Fixture.Log.Messages(LogSeverity.Warning));

        var raised = 0;
        RemoteSettings.OnInitialize += () => raised++;
        RemoteSettings.Initialize();
        Assert.Equal(5, RemoteSettings.GetInt("rateLevel"));
        Assert.Equal(1, raised);
    }

    [Fact]
    public void WrongKeysAndTypesLogTheAccessErrorAndGiveTheTypeDefault()
    {
        RemoteSettings.Initialize();

        Assert.Equal(0, RemoteSettings.GetInt("ratio"));
        Assert.Equal(0f, RemoteSettings.GetFloat("rateLevel"));
        Assert.Null(RemoteSettings.GetString("missing"));
        Assert.False(RemoteSettings.GetBool(null));

        Assert.Equal(new[]
        {
            "[GameAnalyticsRemote] Error while accessing variable ratio: Incorrect type Int. Expected Float",
            "[GameAnalyticsRemote] Error while accessing variable rateLevel: Incorrect type Float. Expected Int",
            "[GameAnalyticsRemote] Error while accessing variable missing: Unknown variable missing",
            "[GameAnalyticsRemote] Error while accessing variable : Unknown variable ",
        }, m_Fixture.Log.Messages(LogSeverity.Error));
    }

    [Theory]
    [InlineData("rateLevel", "abc")]
    [InlineData("ratio", "0,5x")]
    [InlineData("scale", "")]
    public void ARemoteValueThatDoesNotParseLogsAnErrorAndGivesZero(string key, string remote)
    {
        RemoteSettings.Initialize();
        RemoteSettings.UpdateConfig(new Dictionary<string, string> { [key] = remote });

        var value = key switch
        {
            "rateLevel" => RemoteSettings.GetInt(key),
            "ratio" => RemoteSettings.GetFloat(key),
            _ => RemoteSettings.GetDouble(key),
        };

        Assert.Equal(0d, value);
        Assert.Contains(m_Fixture.Log.Messages(LogSeverity.Error),
            m => m.StartsWith("[GameAnalyticsRemote] Error while accessing variable " + key + ": ", StringComparison.Ordinal));
    }

    [Fact]
    public void NumbersAreReadWithAPointWhateverTheDeviceCulture()
    {
        using var french = new FrenchCulture();
        RemoteSettings.Initialize();

        Assert.Equal(0.25f, RemoteSettings.GetFloat("ratio"));
        Assert.Equal(1.5, RemoteSettings.GetDouble("scale"));
    }

    [Theory]
    [InlineData("FALSE", false)]
    [InlineData("0", true)]
    [InlineData("", true)]
    public void OnlyTheWordFalseReadsAsFalse(string remote, bool expected)
    {
        RemoteSettings.Initialize();
        RemoteSettings.UpdateConfig(new Dictionary<string, string> { ["enabled"] = remote });

        Assert.Equal(expected, RemoteSettings.GetBool("enabled"));
    }

    [Fact]
    public void WithoutTheAssetEveryVariableIsUnknown()
    {
        using var fixture = new AnalyticsFixture(withSettings: false);

        RemoteSettings.Initialize();

        Assert.True(RemoteSettings.Initialized);
        Assert.Empty(RemoteSettings.GetVariableKeys());
        Assert.Equal(0, RemoteSettings.GetInt("rateLevel"));
        Assert.Contains("[GameAnalyticsRemote] Error while accessing variable rateLevel: Unknown variable rateLevel",
            fixture.Log.Messages(LogSeverity.Error));
    }

    [Fact]
    public void ADuplicatedKeyFailsTheInitialisation()
    {
        RemoteSettings.Initialize();
        m_Fixture.Declare("rateLevel", RemoteVariableType.Int, "6");

        Assert.Throws<ArgumentException>(RemoteSettings.Initialize);
        Assert.False(RemoteSettings.Initialized);
    }

    private sealed class FrenchCulture() : CultureScope("fr-FR");
}

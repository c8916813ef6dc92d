using Brelvik.MobileToolkit.BuildSystem;
using Brelvik.MobileToolkit.Common;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.MobileToolkit.Settings;

public class SettingsFileTests
{
    private sealed class OtherAsset : DataAsset
    {
    }

    [Fact]
    public void BuildSettingsLoadFromTheirJsonResource()
    {
        using var resources = new TempResources(("MTBuildSettings.json", """{ "IsPlaytestBuild": true, "InternationalBundleID": "com.brelvik.run" }"""));
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);

        var settings = BuildSettings.GetSettings();

        Assert.True(settings.IsPlaytestBuild);
        Assert.True(settings.AutomaticallyGenerateManifest);
        Assert.Equal("com.brelvik.runcn", settings.GetChineseBundleID());
        Assert.Same(settings, BuildSettings.GetSettings());
    }

    [Fact]
    public void AMissingResourceGivesNoneAndAnUnreadableOneIsLoggedOnceNamingItsFileAndLine()
    {
        using var resources = new TempResources(("MTBuildSettings.json", "{ \"IsPlaytestBuild\": yes }"));
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);
        using var log = new TestLog();

        Assert.Null(BuildSettings.GetSettings());
        Assert.Null(BuildSettings.GetSettings());
        Assert.Null(MTSettingsFile.GetSettings<BuildSettings>("MTAdSettings", "Assets/BrelvikConfig/Resources/MTAdSettings.asset"));
        var error = Assert.Single(log.Messages(LogSeverity.Error));
        Assert.Contains("MTBuildSettings.json", error);
        Assert.Contains("$.IsPlaytestBuild | LineNumber: 0", error);
    }

    [Fact]
    public void AResourceOfAnotherTypeIsATypeError()
    {
        using var world = TestWorld.Create();
        Resources.Register("MTBuildSettings", () => new OtherAsset());

        Assert.Throws<InvalidCastException>(() => BuildSettings.GetSettings());
    }

    // A text file under the name that is not JSON, and a text made in code: neither is a damaged settings file.
    public static TheoryData<string, Action<string>> TextsOfAnotherKind => new()
    {
        { "text file (.txt)", folder => File.WriteAllText(Path.Combine(folder, "MTBuildSettings.txt"), "playtest") },
        { "TextAsset", _ => Resources.Register("MTBuildSettings", () => new TextAsset("MTBuildSettings", "{}")) },
    };

    [Theory]
    [MemberData(nameof(TextsOfAnotherKind))]
    public void ATextThatIsNoSettingsFileIsATypeErrorNamingWhatItIs(string what, Action<string> place)
    {
        using var resources = new TempResources();
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);
        place(resources.Folder);

        var error = Assert.Throws<InvalidCastException>(() => BuildSettings.GetSettings());

        Assert.Equal("The resource MTBuildSettings is a " + what + ", not a BuildSettings", error.Message);
    }

    [Fact]
    public void AnEmptyBundleIdGivesTheBareSuffix()
    {
        Assert.Equal("cn", new BuildSettings().GetChineseBundleID());
        Assert.Equal("Assets/BrelvikConfig/Resources/MTBuildSettings.asset", BuildSettings.ASSETS_PATH);
    }
}

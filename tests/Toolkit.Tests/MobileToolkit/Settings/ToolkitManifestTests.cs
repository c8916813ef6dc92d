using Engine;
using Engine.Testing;
using static Brelvik.MobileToolkit.ToolkitConfig;

namespace Toolkit.Tests.MobileToolkit.Settings;

public class ToolkitManifestTests
{
    [Theory]
    [InlineData("", new[] { "A", "B" }, new[] { "A", "B" })]
    [InlineData("M", new[] { "A", "B" }, new[] { "M", "A", "B" })]
    [InlineData("M", new string[0], new[] { "M" })]
    [InlineData("", new string[0], new string[0])]
    public void TheAdsGroupEnablesItsMainPlatformThenItsMediation(string main, string[] mediation, string[] enabled)
    {
        var group = new AdsFeatureGroup { MainPlatform = main, MediationPlatforms = mediation.ToList() };

        Assert.Equal(enabled, group.GetEnabledFeatures());
        Assert.Equal(enabled.Length > 0, group.IsEnabled);
    }

    [Fact]
    public void ChangingTheAdsGroupRebuildsWhatItEnables()
    {
        var group = new AdsFeatureGroup();
        group.SetMainPlatform("M");
        group.AddMediationPlatform("A");
        group.AddMediationPlatform("B");
        group.RemoveMediationPlatform("A");
        Assert.Equal(new[] { "M", "B" }, group.GetEnabledFeatures());

        group.ClearAllMediation();
        Assert.Equal(new[] { "M" }, group.GetEnabledFeatures());
    }

    [Fact]
    public void AFeatureGroupKeepsDuplicatesAndTheManifestCountsAFeatureOnce()
    {
        var manifest = new Manifest();
        manifest.Analytics.AddFeature("Shared");
        manifest.Analytics.AddFeature("Shared");
        manifest.Attribution.AddFeature("Shared");
        manifest.Ads.SetMainPlatform("Ads");

        Assert.Equal(new[] { "Shared", "Shared" }, manifest.Analytics.EnabledFeatures);
        Assert.Equal(new[] { "Ads", "Shared" }, manifest.GetEnabledFeatures().Order());
        Assert.True(manifest.IsFeatureEnabled("Shared"));
        Assert.False(manifest.IsFeatureEnabled("shared"));
        Assert.False(manifest.IsFeatureEnabled("Unlisted"));

        manifest.Analytics.RemoveFeature("Shared");
        Assert.Equal(new[] { "Shared" }, manifest.Analytics.EnabledFeatures);
    }

    [Fact]
    public void TheManifestIsReadFromItsResourceAndCachedUntilForced()
    {
        using var resources = new TempResources(("Brelvik_LocalConfig.json", """
            { "Ads": { "MainPlatform": "Mediation", "MediationPlatforms": ["Extra"] },
              "Analytics": { "EnabledFeatures": ["Stats"] }, "PlatformFeatures": { "EnabledFeatures": null } }
            """));
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);

        var manifest = Get(forceReload: true);

        Assert.Equal(new[] { "Extra", "Mediation", "Stats" }, manifest.GetEnabledFeatures().Order());
        Assert.Same(manifest, Get());
        Assert.NotSame(manifest, Get(forceReload: true));
    }

    [Fact]
    public void SavingAndReloadingRoundTripsTheManifestThroughTheDataFolder()
    {
        using var resources = new TempResources(("Brelvik_LocalConfig.json", """{ "Attribution": { "EnabledFeatures": ["Install"] } }"""));
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);

        Get(forceReload: true).Ads.SetMainPlatform("Mediation");
        Save();
        Get(forceReload: true);
        Reload();

        Assert.True(Get().IsFeatureEnabled("Mediation"));
        Assert.True(Get().IsFeatureEnabled("Install"));
        Assert.Contains("\n", File.ReadAllText(Path.Combine(Application.DataPath, CONFIG_PATH)));
    }

    [Fact]
    public void AMissingManifestResourceGivesNoManifest()
    {
        using var resources = new TempResources();
        using var world = TestWorld.Create(resourcesFolder: resources.Folder);
        using var log = new TestLog();

        Assert.Null(Get(forceReload: true));
    }
}

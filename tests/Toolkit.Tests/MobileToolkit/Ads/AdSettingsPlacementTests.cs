using Brelvik.MobileToolkit;
using Brelvik.MobileToolkit.Ads;
using Engine;
using Engine.Testing;
using Sdks.Network;

namespace Toolkit.Tests.MobileToolkit.Ads;

public class AdSettingsPlacementTests
{
    private static readonly AdType[] s_PlacementTypes = { AdType.Banner, AdType.Interstitial, AdType.RewardedVideo };

    [Fact]
    public void ANewAssetSeedsBothDefaultPlacementsInAllSixMapsAndMakesFakeAdsAvailable()
    {
        var settings = new AdSettings();

        foreach (var platform in new[] { RuntimePlatform.Android, RuntimePlatform.IPhone })
        {
            foreach (var type in s_PlacementTypes)
            {
                var map = settings.GetPlacementDictionary(platform, type);
                Assert.Equal(2, map.Count);
                foreach (var name in new[] { "default", "default_lq" })
                {
                    Assert.Equal(name, map[name].InternationalPlacementID);
                    Assert.Equal(name, map[name].ChinesePlacementID);
                }
            }
        }
        Assert.True(settings.FakeInterstitialsAvailable);
        Assert.True(settings.FakeRewardedVideosAvailable);
        Assert.Equal("default_lq", AdSettings.DEFAULT_PLACEMENT_LQ);
    }

    [Fact]
    public void MigratingAnOldMapReplacesSameNamedEntriesEmptiesTheOldMapAndSeedsNoDefaults()
    {
        var settings = new AdSettings();
        var newMap = settings.GetPlacementDictionary(AdType.RewardedVideo);
        newMap.Clear();
        newMap["bonus"] = new Placement("old-id", "old-cn");
        var oldMap = settings.GetOldPlacementDictionary(AdType.RewardedVideo);
        oldMap["bonus"] = "ca-123";

        settings.InitializePlacements();

        Assert.Empty(oldMap);
        var bonus = Assert.Single(newMap).Value;
        Assert.Equal("ca-123", bonus.InternationalPlacementID);
        Assert.Equal("default", bonus.ChinesePlacementID);
    }

    [Theory]
    [InlineData("extra", "extra-id")]
    [InlineData("missing", "default")]
    public void GetPlacementIDReadsTheAndroidMapAndFallsBackToTheDefaultPlacement(string name, string expected)
    {
        using var w = TestWorld.Create();
        var settings = new AdSettings();
        settings.GetPlacementDictionary(AdType.Interstitial)["extra"] = new Placement("extra-id", "default");
        settings.EnableConnectionPlacements = true;

        Assert.Equal(expected, settings.GetPlacementID(AdType.Interstitial, name));
        Assert.Equal("default", settings.GetDefaultPlacementName(AdType.Interstitial));
    }

    [Theory]
    [InlineData(true, NetworkReachability.NotReachable, AdType.Interstitial, "default_lq")]
    [InlineData(true, NetworkReachability.ReachableViaLocalAreaNetwork, AdType.Interstitial, "default")]
    [InlineData(false, NetworkReachability.NotReachable, AdType.Interstitial, "default")]
    [InlineData(true, NetworkReachability.NotReachable, AdType.RewardedVideo, "default")]
    public void AWeakConnectionSendsUnknownInterstitialPlacementsToTheLowQualityDefault(
        bool connectionPlacements, NetworkReachability reachability, AdType type, string expected)
    {
        using var w = TestWorld.Create();
        try
        {
            NetworkDevice.Reachability = reachability;
            w.Object("Checker", typeof(InternetChecker));
            w.Step();
            var settings = new AdSettings { EnableConnectionPlacements = connectionPlacements };

            Assert.Equal(expected, settings.GetDefaultPlacementName(type));
            Assert.Equal(expected, settings.GetPlacementID(type, "missing"));
        }
        finally
        {
            NetworkDevice.Reset();
        }
    }

    [Fact]
    public void AMissingPlacementWithoutADefaultIsAConfigurationError()
    {
        var settings = new AdSettings();
        settings.GetPlacementDictionary(AdType.Banner).Clear();

        Assert.Throws<KeyNotFoundException>(() => settings.GetPlacementID(AdType.Banner, "default"));
    }

    [Fact]
    public void PlacementMapsExistOnlyForTheThreeUnitTypes()
    {
        var settings = new AdSettings();

        var error = Assert.Throws<InvalidOperationException>(() => settings.GetPlacementDictionary(AdType.FloatingSpace));
        Assert.Equal("[AdSettings] Unexpected AdType", error.Message);
        Assert.Throws<InvalidOperationException>(() => settings.GetOldPlacementDictionary(RuntimePlatform.IPhone, AdType.FloatingSpace));
    }

    [Fact]
    public void OnlyInterstitialsUseTheWeakConnectionPlacement()
    {
        var settings = new AdSettings();

        Assert.True(settings.IsSupportedLQPlacementType(AdType.Interstitial));
        Assert.False(settings.IsSupportedLQPlacementType(AdType.RewardedVideo));
        Assert.False(settings.IsSupportedLQPlacementType(AdType.Banner));
    }

    [Fact]
    public void TheShippedAssetLoadsWithTheFakePlatformAndTheGameRewardedPlacements()
    {
        using var w = TestWorld.Create(resourcesFolder: ShippedResources());

        var settings = AdSettings.GetSettings();

        Assert.NotNull(settings);
        Assert.Equal("EditorFakeAdsPlatform", settings.MainAdPlatformClassName);
        Assert.Equal(45, settings.MaxTimeBetweenFullScreenAd);
        Assert.Equal("win_multiplier", settings.GetPlacementID(AdType.RewardedVideo, "win_multiplier"));
        Assert.Equal("default", settings.GetPlacementDictionary(RuntimePlatform.IPhone, AdType.RewardedVideo)["free_unit"].ChinesePlacementID);
        Assert.Equal("default_lq", settings.GetPlacementID(AdType.Interstitial, "default_lq"));
    }

    private static string ShippedResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "Content", "Resources");
            if (File.Exists(Path.Combine(candidate, "MTAdSettings.json")))
                return candidate;
        }
        throw new DirectoryNotFoundException("Content/Resources with MTAdSettings.json");
    }
}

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
    public void A_new_asset_seeds_both_default_placements_in_all_six_maps_and_makes_fake_ads_available()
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
    public void Migrating_an_old_map_replaces_same_named_entries_empties_the_old_map_and_seeds_no_defaults()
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
    public void GetPlacementID_reads_the_Android_map_and_falls_back_to_the_default_placement(string name, string expected)
    {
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
    public void A_weak_connection_sends_unknown_interstitial_placements_to_the_low_quality_default(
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
    public void A_missing_placement_without_a_default_is_a_configuration_error()
    {
        var settings = new AdSettings();
        settings.GetPlacementDictionary(AdType.Banner).Clear();

        Assert.Throws<KeyNotFoundException>(() => settings.GetPlacementID(AdType.Banner, "default"));
    }

    [Fact]
    public void Placement_maps_exist_only_for_the_three_unit_types()
    {
        var settings = new AdSettings();

        var error = Assert.Throws<InvalidOperationException>(() => settings.GetPlacementDictionary(AdType.FloatingSpace));
        Assert.Equal("[AdSettings] Unexpected AdType", error.Message);
        Assert.Throws<InvalidOperationException>(() => settings.GetOldPlacementDictionary(RuntimePlatform.IPhone, AdType.FloatingSpace));
    }

    [Fact]
    public void Only_interstitials_use_the_weak_connection_placement()
    {
        var settings = new AdSettings();

        Assert.True(settings.IsSupportedLQPlacementType(AdType.Interstitial));
        Assert.False(settings.IsSupportedLQPlacementType(AdType.RewardedVideo));
        Assert.False(settings.IsSupportedLQPlacementType(AdType.Banner));
    }

    [Fact]
    public void The_shipped_asset_loads_with_the_fake_platform_and_the_game_rewarded_placements()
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

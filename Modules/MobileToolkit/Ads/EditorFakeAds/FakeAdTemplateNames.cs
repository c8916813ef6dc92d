namespace Brelvik.MobileToolkit.Ads.EditorFakeAds;

/// <summary>The resource names of the fake ads' templates and of the buttons they must contain.</summary>
public static class FakeAdTemplateNames
{
    public const string BANNER = "EditorFakeAds_Banner";
    public const string INTERSTITIAL = "EditorFakeAds_Interstitial";
    public const string REWARDED = "EditorFakeAds_Rewarded";
    public const string CLOSE_BUTTON = "CloseButton";
    public const string REWARD_BUTTON = "RewardButton";
}

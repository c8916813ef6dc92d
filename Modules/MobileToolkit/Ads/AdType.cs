namespace Brelvik.MobileToolkit.Ads;

public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,

    /// <summary>No unit serves it: ad operations given it do nothing or answer false.</summary>
    FloatingSpace = 3,
}

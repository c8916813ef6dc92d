namespace Brelvik.MobileToolkit.Analytics;

/// <summary>The names of the toolkit's own analytics events.</summary>
public static class AnalyticsEvents
{
    public const string SessionStart = "session_start";
    public const string SessionNotification = "session_notification";
    public const string AdBannerShown = "ad_banner_show";
    public const string AdBannerClicked = "ad_banner_click";
    public const string AdInterstitialShown = "ad_interstitial_show";
    public const string AdInterstitialClicked = "ad_interstitial_click";
    public const string AdRewardedShown = "ad_rewarded_show";
    public const string AdRewardedClicked = "ad_rewarded_click";
    public const string FloatingSpaceShown = "ad_floatingspace_show";
    public const string FloatingSpaceClicked = "ad_floatingspace_click";
    public const string AdCriticalInterShown = "ad_critical_inter_show";
    public const string AdCriticalInterClosed = "ad_critical_inter_closed";
    public const string LevelStart = "level_start";
    public const string LevelSuccess = "level_success";
    public const string LevelFail = "level_fail";
    public const string GDPRAdConsentPrefix = "gdpr_adconsent_";
    public const string GDPRAnalyticsConsentPrefix = "gdpr_analyticsconsent_";
    public const string GDPRForgetMe = "gdpr_forgetme";
    public const string GDPRInitialConsent = "gdpr_initialconsent";
}

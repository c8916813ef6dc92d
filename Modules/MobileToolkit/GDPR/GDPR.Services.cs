using Engine;

namespace Brelvik.MobileToolkit.GDPR;

public static partial class GDPR
{
    internal const string INITIAL_CONSENT_EVENT = "gdpr_initialconsent";
    internal const string AD_CONSENT_EVENT_PREFIX = "gdpr_adconsent_";
    internal const string ANALYTICS_CONSENT_EVENT_PREFIX = "gdpr_analyticsconsent_";
    internal const string FORGET_ME_EVENT = "gdpr_forgetme";

    /// <summary>The project type the start-up manager holds; <see cref="ProjectType.Production"/> without one.</summary>
    internal static ProjectType StartupProjectType => ProjectType.Production;

    internal static void LogAnalyticsEvent(string name) => Debug.Log("[GDPR] " + name);

    internal static void ShowTwoButtonDialog(string title, string message, string button0, Action callback0, string button1, Action callback1)
    {
    }
}

namespace Sdks.Attribution;

/// <summary>In-process stand-in for the attribution SDK: it records what it is asked, in order.</summary>
public static class AttributionSdk
{
    private static readonly List<AttributionEvent> s_TrackedEvents = new();
    private static readonly List<AttributionAdRevenue> s_TrackedAdRevenues = new();
    private static readonly List<int> s_ConversionValues = new();
    private static readonly List<string> s_CallLog = new();

    /// <summary>The configuration of the last start; null before any.</summary>
    public static AttributionConfig StartedConfig { get; private set; }

    public static IReadOnlyList<AttributionEvent> TrackedEvents => s_TrackedEvents;
    public static IReadOnlyList<AttributionAdRevenue> TrackedAdRevenues => s_TrackedAdRevenues;
    public static IReadOnlyList<int> ConversionValues => s_ConversionValues;
    public static bool PartnerSharingDisabled { get; private set; }
    public static int ForgetMeCount { get; private set; }

    /// <summary>Every call made, in order, by name (for checking the order of calls).</summary>
    public static IReadOnlyList<string> CallLog => s_CallLog;

    public static void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        StartedConfig = config;
        s_CallLog.Add(nameof(Start));
    }

    /// <summary>Tracks an event; an event without a token is accepted and recorded as such.</summary>
    public static void TrackEvent(AttributionEvent attributionEvent)
    {
        ArgumentNullException.ThrowIfNull(attributionEvent);
        s_TrackedEvents.Add(attributionEvent);
        s_CallLog.Add(nameof(TrackEvent));
    }

    public static void TrackAdRevenue(AttributionAdRevenue adRevenue)
    {
        ArgumentNullException.ThrowIfNull(adRevenue);
        s_TrackedAdRevenues.Add(adRevenue);
        s_CallLog.Add(nameof(TrackAdRevenue));
    }

    public static void DisableThirdPartySharing()
    {
        PartnerSharingDisabled = true;
        s_CallLog.Add(nameof(DisableThirdPartySharing));
    }

    public static void GdprForgetMe()
    {
        ForgetMeCount++;
        s_CallLog.Add(nameof(GdprForgetMe));
    }

    public static void UpdateConversionValue(int value)
    {
        s_ConversionValues.Add(value);
        s_CallLog.Add(nameof(UpdateConversionValue));
    }

    public static void Reset()
    {
        StartedConfig = null;
        s_TrackedEvents.Clear();
        s_TrackedAdRevenues.Clear();
        s_ConversionValues.Clear();
        s_CallLog.Clear();
        PartnerSharingDisabled = false;
        ForgetMeCount = 0;
    }
}

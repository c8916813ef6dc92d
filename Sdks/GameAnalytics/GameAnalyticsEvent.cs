namespace Sdks.GameAnalytics;

/// <summary>One event the game-analytics stand-in was asked to send; fields not used by its kind stay at their defaults.</summary>
public sealed record GameAnalyticsEvent(GameAnalyticsEventKind Kind)
{
    public GameAnalyticsProgressionStatus ProgressionStatus { get; init; }

    /// <summary>The one to three progression levels.</summary>
    public IReadOnlyList<string> Levels { get; init; } = Array.Empty<string>();

    public int? Score { get; init; }

    /// <summary>Design event name, levels separated by ":".</summary>
    public string DesignName { get; init; }

    public GameAnalyticsAdAction AdAction { get; init; }
    public GameAnalyticsAdType AdType { get; init; }
    public string AdSdkName { get; init; }
    public string AdPlacement { get; init; }

    public GameAnalyticsResourceFlow ResourceFlow { get; init; }
    public string Currency { get; init; }
    public float Amount { get; init; }
    public string ItemType { get; init; }
    public string ItemId { get; init; }
}

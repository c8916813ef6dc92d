using Brelvik.Core.Singletons;

namespace Brelvik.MobileToolkit.Ads;

/// <summary>
/// The facade through which ads are shown. Its class-wide events tell the whole program about every ad's life;
/// being static, they can be subscribed to before any ad manager exists and keep their handlers across scenes.
/// Handlers run synchronously in the order they were added; only the ad manager raises the events.
/// </summary>
public class AdManager : ProtectedSingletonComponent<AdManager>
{
    /// <summary>Every status notification of every unit.</summary>
    public static event Action<AdType, AdStatus> OnAdStatusChanged;

    /// <summary>An impression: ad type, placement name asked for, network name (null when none was reported).</summary>
    public static event Action<AdType, string, string> OnAdSeen;

    /// <summary>A click: ad type, placement name, network name.</summary>
    public static event Action<AdType, string, string> OnAdClicked;

    /// <summary>A unit reported hidden or closed.</summary>
    public static event Action<AdType> OnAdClosed;

    internal static void RaiseAdStatusChanged(AdType type, AdStatus status) => OnAdStatusChanged?.Invoke(type, status);

    internal static void RaiseAdSeen(AdType type, string placementName, string networkName) =>
        OnAdSeen?.Invoke(type, placementName, networkName);

    internal static void RaiseAdClicked(AdType type, string placementName, string networkName) =>
        OnAdClicked?.Invoke(type, placementName, networkName);

    internal static void RaiseAdClosed(AdType type) => OnAdClosed?.Invoke(type);
}

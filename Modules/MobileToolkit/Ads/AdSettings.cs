using System.Globalization;
using System.Reflection;
using Brelvik.MobileToolkit.Common;
using Brelvik.SerializableDictionaries.V1;
using Engine;

namespace Brelvik.MobileToolkit.Ads;

/// <summary>
/// The settings asset shared by the ad manager and the ad platforms: the active platform, the enabled ad types,
/// the placements per type and operating system, the capping numbers, the fake platform's switches and a
/// key/value store of platform settings kept under the names of the platform fields they fill.
/// </summary>
public class AdSettings : MTSettingsFile
{
    public const string RESOURCES_PATH = "MTAdSettings";
    public const string ASSETS_PATH = "Assets/BrelvikConfig/Resources/MTAdSettings.asset";

    public const string DEFAULT_PLACEMENT = "default";
    public const string LQ_PLACEMENT_SUFFIX = "_lq";
    public const string DEFAULT_PLACEMENT_LQ = DEFAULT_PLACEMENT + LQ_PLACEMENT_SUFFIX;

    /// <summary>Setting key → the text form of its value.</summary>
    [Serializable]
    public class SettingsDictionary : SerializableDictionary<string, string>
    {
    }

    /// <summary>Class name of the active ad platform; empty means the system has no ads.</summary>
    public string MainAdPlatformClassName;

    public bool EnableBanners;
    public bool EnableInterstitials;
    public bool EnableRewardedVideos;

    public StringStringDictionary m_BannerPlacements_iOS;
    public StringStringDictionary m_InterstitialPlacements_iOS;
    public StringStringDictionary m_RewardedPlacements_iOS;
    public StringStringDictionary m_BannerPlacements_Android;
    public StringStringDictionary m_InterstitialPlacements_Android;
    public StringStringDictionary m_RewardedPlacements_Android;

    public PlacementDictionary m_NewBannerPlacements_iOS;
    public PlacementDictionary m_NewInterstitialPlacements_iOS;
    public PlacementDictionary m_NewRewardedPlacements_iOS;
    public PlacementDictionary m_NewBannerPlacements_Android;
    public PlacementDictionary m_NewInterstitialPlacements_Android;
    public PlacementDictionary m_NewRewardedPlacements_Android;

    public bool ShowBannerOnLoad;

    /// <summary>Interstitial requests needed before one may show (0: no count rule).</summary>
    public int MaxTriesBetweenInterstitials;

    /// <summary>Seconds after the last full-screen ad after which an interstitial may show (0: no time rule).</summary>
    public int MaxTimeBetweenFullScreenAd;

    public bool FakeInterstitialsAvailable;
    public bool FakeRewardedVideosAvailable;

    /// <summary>Interstitials default to the low-quality placement on a weak connection.</summary>
    public bool EnableConnectionPlacements;

    public SettingsDictionary m_Settings;

    public AdSettings()
    {
        m_BannerPlacements_iOS = new StringStringDictionary();
        m_InterstitialPlacements_iOS = new StringStringDictionary();
        m_RewardedPlacements_iOS = new StringStringDictionary();
        m_BannerPlacements_Android = new StringStringDictionary();
        m_InterstitialPlacements_Android = new StringStringDictionary();
        m_RewardedPlacements_Android = new StringStringDictionary();
        m_NewBannerPlacements_iOS = new PlacementDictionary();
        m_NewInterstitialPlacements_iOS = new PlacementDictionary();
        m_NewRewardedPlacements_iOS = new PlacementDictionary();
        m_NewBannerPlacements_Android = new PlacementDictionary();
        m_NewInterstitialPlacements_Android = new PlacementDictionary();
        m_NewRewardedPlacements_Android = new PlacementDictionary();
        m_Settings = new SettingsDictionary();
        FakeInterstitialsAvailable = true;
        FakeRewardedVideosAvailable = true;
        InitializePlacements();
    }

    /// <summary>The "MTAdSettings" asset; null when there is none.</summary>
    public static AdSettings GetSettings() => GetSettings<AdSettings>(RESOURCES_PATH, ASSETS_PATH);

    /// <summary>
    /// The weak-connection placement for interstitials when connection placements are on and the connection is
    /// not of high quality; "default" otherwise.
    /// </summary>
    public string GetDefaultPlacementName(AdType type) =>
        ShouldUseLQPlacement(type) ? DEFAULT_PLACEMENT_LQ : DEFAULT_PLACEMENT;

    /// <summary>
    /// The run-time id of the named placement of the type; a name the map lacks falls back to the type's default
    /// placement. A map without that default either is a configuration error.
    /// </summary>
    public string GetPlacementID(AdType type, string placementName)
    {
        var placements = GetPlacementDictionary(type);
        if (placements.TryGetValue(placementName, out var placement))
            return placement.InternationalPlacementID;
        var fallback = GetDefaultPlacementName(type);
        if (placements.TryGetValue(fallback, out placement))
            return placement.InternationalPlacementID;
        throw new KeyNotFoundException(
            $"[AdSettings] No {type} placement \"{placementName}\" and no default placement \"{fallback}\"");
    }

    public PlacementDictionary GetPlacementDictionary(AdType type) => GetPlacementDictionary(RuntimePlatform.Android, type);

    /// <summary>The Android map on Android, the iOS map on every other platform.</summary>
    public PlacementDictionary GetPlacementDictionary(RuntimePlatform platform, AdType type) => Maps(platform, type).current;

    public StringStringDictionary GetOldPlacementDictionary(AdType type) => GetOldPlacementDictionary(RuntimePlatform.Android, type);

    public StringStringDictionary GetOldPlacementDictionary(RuntimePlatform platform, AdType type) => Maps(platform, type).old;

    private (PlacementDictionary current, StringStringDictionary old) Maps(RuntimePlatform platform, AdType type)
    {
        var android = platform == RuntimePlatform.Android;
        return type switch
        {
            AdType.Banner => android
                ? (m_NewBannerPlacements_Android, m_BannerPlacements_Android)
                : (m_NewBannerPlacements_iOS, m_BannerPlacements_iOS),
            AdType.Interstitial => android
                ? (m_NewInterstitialPlacements_Android, m_InterstitialPlacements_Android)
                : (m_NewInterstitialPlacements_iOS, m_InterstitialPlacements_iOS),
            AdType.RewardedVideo => android
                ? (m_NewRewardedPlacements_Android, m_RewardedPlacements_Android)
                : (m_NewRewardedPlacements_iOS, m_RewardedPlacements_iOS),
            _ => throw new InvalidOperationException("[AdSettings] Unexpected AdType"),
        };
    }

    /// <summary>Moves the old placement maps into the new ones, or seeds the default placements where there was nothing to move.</summary>
    public void InitializePlacements()
    {
        InitializePlacements(m_BannerPlacements_iOS, m_NewBannerPlacements_iOS);
        InitializePlacements(m_InterstitialPlacements_iOS, m_NewInterstitialPlacements_iOS);
        InitializePlacements(m_RewardedPlacements_iOS, m_NewRewardedPlacements_iOS);
        InitializePlacements(m_BannerPlacements_Android, m_NewBannerPlacements_Android);
        InitializePlacements(m_InterstitialPlacements_Android, m_NewInterstitialPlacements_Android);
        InitializePlacements(m_RewardedPlacements_Android, m_NewRewardedPlacements_Android);
    }

    private static void InitializePlacements(StringStringDictionary oldPlacements, PlacementDictionary newPlacements)
    {
        if (oldPlacements.Count == 0)
        {
            newPlacements.TryAdd(DEFAULT_PLACEMENT, new Placement(DEFAULT_PLACEMENT, DEFAULT_PLACEMENT));
            newPlacements.TryAdd(DEFAULT_PLACEMENT_LQ, new Placement(DEFAULT_PLACEMENT_LQ, DEFAULT_PLACEMENT_LQ));
            return;
        }
        foreach (var (name, id) in oldPlacements)
            newPlacements[name] = new Placement(id, DEFAULT_PLACEMENT);
        oldPlacements.Clear();
    }

    public bool IsSupportedLQPlacementType(AdType type) => type == AdType.Interstitial;

    public bool ShouldUseLQPlacement(AdType type) =>
        IsSupportedLQPlacementType(type) && EnableConnectionPlacements && !HasHQConnection();

    // The checker counts the connection as good until a test has answered; so does a run without a checker.
    private static bool HasHQConnection() => InternetChecker.HasHQConnection;

    /// <summary>Stores the value's text form under the key: colours as 12 digits, enumeration values as their number.</summary>
    public void SetSettings(string key, object value) => m_Settings[key] = value switch
    {
        Color c => ToString(c),
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    public int GetSettingsAsInt(string key, int defaultValue) =>
        m_Settings.TryGetValue(key, out var text) ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) : defaultValue;

    public string GetSettingsAsString(string key, string defaultValue) =>
        m_Settings.TryGetValue(key, out var text) ? text : defaultValue;

    public bool GetSettingsAsBool(string key, bool defaultValue) =>
        m_Settings.TryGetValue(key, out var text) ? text == "True" : defaultValue;

    public float GetSettingsAsFloat(string key, float defaultValue) =>
        m_Settings.TryGetValue(key, out var text) ? float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) : defaultValue;

    public Color GetSettingsAsColor(string key, Color defaultValue) =>
        m_Settings.TryGetValue(key, out var text) ? ToColor(text) : defaultValue;

    /// <summary>Colour from 12 digits RRRGGGBBBAAA, each group 0–255.</summary>
    public static Color ToColor(string text)
    {
        if (text == null || text.Length != 12)
            throw new FormatException($"[AdSettings] Colour \"{text}\" is not 12 digits RRRGGGBBBAAA");
        return new Color(Channel(text, 0), Channel(text, 3), Channel(text, 6), Channel(text, 9));
    }

    private static float Channel(string text, int start) =>
        int.Parse(text.AsSpan(start, 3), NumberStyles.None, CultureInfo.InvariantCulture) / 255f;

    /// <summary>The 12-digit form of a colour; a channel halfway between two steps rounds away from zero.</summary>
    public static string ToString(Color c) =>
        string.Concat(Digits(c.R), Digits(c.G), Digits(c.B), Digits(c.A));

    private static string Digits(float channel) =>
        ((int)System.Math.Round(channel * 255f, MidpointRounding.AwayFromZero)).ToString("000", CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills every field of the object, public or not, marked <see cref="AdSettingsAttribute"/> from the key/value
    /// store of "MTAdSettings" by the field's name. A key missing from the store clears its field.
    /// </summary>
    public static void LoadSettingsIntoObject(object target)
    {
        var settings = GetSettings();
        if (settings == null)
        {
            Debug.LogError("[AdSettings] No MTAdSettings asset: the platform settings stay as they are");
            return;
        }
        settings.LoadInto(target);
    }

    internal void LoadInto(object target)
    {
        const BindingFlags fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = target.GetType(); type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(fields | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(AdSettingsAttribute), false) && IsReadable(field.FieldType))
                    field.SetValue(target, Read(field.FieldType, field.Name));
            }
        }
    }

    private static bool IsReadable(Type type) =>
        type == typeof(int) || type == typeof(string) || type == typeof(bool) || type == typeof(float) || type.IsEnum || type == typeof(Color);

    private object Read(Type type, string key)
    {
        if (type == typeof(int))
            return GetSettingsAsInt(key, 0);
        if (type == typeof(string))
            return GetSettingsAsString(key, null);
        if (type == typeof(bool))
            return GetSettingsAsBool(key, false);
        if (type == typeof(float))
            return GetSettingsAsFloat(key, 0f);
        if (type.IsEnum)
            return Enum.ToObject(type, GetSettingsAsInt(key, 0));
        return GetSettingsAsColor(key, Color.Clear);
    }
}

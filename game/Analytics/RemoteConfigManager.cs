using Brelvik.Core.Singletons;
using Brelvik.MobileToolkit.Analytics;

namespace tamsori.KLX;

/// <summary>The two remote integers the game reads; creating it puts every remote variable back to its default.</summary>
public class RemoteConfigManager : SingletonComponent<RemoteConfigManager>
{
    public const string RATE_THE_APP = "rateLevel";
    public const string ADS_COOLDOWN = "adsCoolDown";

    protected override void OnCreate() => RemoteSettings.Initialize();

    public static int GetRateTheApp()
    {
        var value = RemoteSettings.GetInt(RATE_THE_APP);
        Debug.Log("[Remote Config] rate the app = " + value);
        return value;
    }

    public static int GetAdsCoolDown()
    {
        var value = RemoteSettings.GetInt(ADS_COOLDOWN);
        Debug.Log("[Remote Config] ads cooldown = " + value);
        return value;
    }
}

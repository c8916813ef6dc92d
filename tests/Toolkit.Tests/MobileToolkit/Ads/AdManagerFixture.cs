using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.BuildSystem;
using Brelvik.MobileToolkit.Native;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.MobileToolkit.Ads;

/// <summary>A world with ad settings naming the recording platform, a build settings asset and a clock the test moves.</summary>
public abstract class AdManagerFixture : IDisposable
{
    protected const double START = 1_800_000_000;

    private static readonly Func<double> s_WallClock = AdManager.s_Clock;

    protected readonly TestWorld m_World;
    protected readonly AdSettings m_Settings;
    protected readonly BuildSettings m_Build = new();
    protected readonly RecordingDialogs m_Dialogs = new();
    protected double m_Now = START;

    protected AdManagerFixture()
    {
        m_World = TestWorld.Create();
        m_Settings = new AdSettings
        {
            MainAdPlatformClassName = nameof(RecordingAdPlatform),
            EnableBanners = true,
            EnableInterstitials = true,
            EnableRewardedVideos = true,
        };
        m_Settings.GetPlacementDictionary(AdType.Interstitial)["menu"] = new Placement("menu-id", "default");
        Resources.Register(AdSettings.RESOURCES_PATH, () => m_Settings);
        Resources.Register(BuildSettings.RESOURCES_PATH, () => m_Build);
        AdManager.s_Clock = () => m_Now;
    }

    protected AdManager Manager { get; private set; }

    protected RecordingAdPlatform Platform => RecordingAdPlatform.Current;

    /// <summary>What the start-up manager does: the ad manager on "Ads", pre-initialised, then initialised.</summary>
    protected void StartAds()
    {
        var native = new GameObject("Native", typeof(ZPKNative));
        ZPKNative.SetActivePlatform(new DialogsOnlyPlatform(m_Dialogs));
        Manager = new GameObject("Ads", typeof(AdManager)).GetComponent<AdManager>();
        Manager.StartRoutine(AdManager.Preinitialize());
        m_World.Step();
        AdManager.Initialize();
        m_World.Step(2);
    }

    /// <summary>Makes every created unit loaded.</summary>
    protected void LoadAll()
    {
        Platform.Banner?.OnLoadSuccess();
        Platform.Interstitial?.OnLoadSuccess();
        Platform.Rewarded?.OnLoadSuccess();
    }

    public virtual void Dispose()
    {
        AdManager.s_Clock = s_WallClock;
        m_World.Dispose();
    }

    private sealed class DialogsOnlyPlatform : INativePlatform
    {
        public DialogsOnlyPlatform(IDialogs dialogs) => Dialogs = dialogs;

        public IDialogs Dialogs { get; }
        public ISocialSharing SocialSharing => null;
        public ILocalNotifications LocalNotifications => null;
        public IVibrations Vibrations => null;
        public ITrackingAuthorization TrackingAuthorization => null;
    }
}

/// <summary>Records the titles of the dialogs opened.</summary>
public sealed class RecordingDialogs : IDialogs
{
    public readonly List<string> Titles = new();

    public void ShowDialog(string title, string message, string button0Text, Action callback0 = null) => Titles.Add(title);

    public void ShowDialog(string title, string message, string button0Text, Action callback0, string button1Text, Action callback1) => Titles.Add(title);

    public void ShowDialog(string title, string message, string button0Text, string button1Text, Action<int> callback) => Titles.Add(title);

    public void ShowDialog(string title, string message, string button0Text, Action callback0, string button1Text, Action callback1,
        string button2Text, Action callback2) => Titles.Add(title);

    public void ShowDialog(string title, string message, string button0Text, string button1Text, string button2Text, Action<int> callback) =>
        Titles.Add(title);

    public void ShowLoaderDialog(string title, string message)
    {
    }

    public void HideLoaderDialog()
    {
    }

    public void ShowRateDialog()
    {
    }
}

using Engine;

namespace Brelvik.MobileToolkit.Native.Standalone;

/// <summary>A native platform without a native side: dialogs answer their first button at once.</summary>
public class StandaloneNative : Behaviour, INativePlatform
{
    [NonSerialized] private Dialogs m_DialogsFeature;
    [NonSerialized] private SocialSharing m_SharingFeature;
    [NonSerialized] private LocalNotifications m_LocalNotificationsFeature;
    [NonSerialized] private Vibrations m_VibrationsFeature;
    [NonSerialized] private TrackingAuthorization m_TrackingAuthorizationFeature;

    public IDialogs Dialogs => m_DialogsFeature;
    public ISocialSharing SocialSharing => m_SharingFeature;
    public ILocalNotifications LocalNotifications => m_LocalNotificationsFeature;
    public IVibrations Vibrations => m_VibrationsFeature;
    public ITrackingAuthorization TrackingAuthorization => m_TrackingAuthorizationFeature;

    protected override void OnCreate()
    {
        m_DialogsFeature = GameObject.AddComponent<Dialogs>();
        m_SharingFeature = GameObject.AddComponent<SocialSharing>();
        m_LocalNotificationsFeature = GameObject.AddComponent<LocalNotifications>();
        m_VibrationsFeature = GameObject.AddComponent<Vibrations>();
        m_TrackingAuthorizationFeature = GameObject.AddComponent<TrackingAuthorization>();
    }
}

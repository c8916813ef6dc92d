using Engine;

namespace Brelvik.MobileToolkit.Native;

/// <summary>A native platform component: its five feature components, created by the platform at its creation.</summary>
public abstract class NativePlatform : Behaviour, INativePlatform
{
    [NonSerialized] protected IDialogs m_DialogsFeature;
    [NonSerialized] protected ISocialSharing m_SharingFeature;
    [NonSerialized] protected ILocalNotifications m_LocalNotificationsFeature;
    [NonSerialized] protected IVibrations m_VibrationsFeature;
    [NonSerialized] protected ITrackingAuthorization m_TrackingAuthorizationFeature;

    public IDialogs Dialogs => m_DialogsFeature;
    public ISocialSharing SocialSharing => m_SharingFeature;
    public ILocalNotifications LocalNotifications => m_LocalNotificationsFeature;
    public IVibrations Vibrations => m_VibrationsFeature;
    public ITrackingAuthorization TrackingAuthorization => m_TrackingAuthorizationFeature;
}

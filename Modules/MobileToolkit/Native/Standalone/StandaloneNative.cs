namespace Brelvik.MobileToolkit.Native.Standalone;

/// <summary>A native platform without a native side: dialogs answer their first button at once.</summary>
public class StandaloneNative : NativePlatform
{
    protected override void OnCreate()
    {
        m_DialogsFeature = GameObject.AddComponent<Dialogs>();
        m_SharingFeature = GameObject.AddComponent<SocialSharing>();
        m_LocalNotificationsFeature = GameObject.AddComponent<LocalNotifications>();
        m_VibrationsFeature = GameObject.AddComponent<Vibrations>();
        m_TrackingAuthorizationFeature = GameObject.AddComponent<TrackingAuthorization>();
    }
}

using Engine;
using Sdks.NativeBridge;

namespace Brelvik.MobileToolkit.Native.Android;

/// <summary>The Android native platform: the plugin reached through the Java bridge, and the vibrator service.</summary>
public class AndroidNative : Behaviour, INativePlatform
{
    [NonSerialized] private JavaClass m_Class;
    [NonSerialized] private JavaObject m_NativeInstance;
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
        m_Class = new JavaClass(NativePlugin.ENTRY_CLASS);
        m_Class.CallStatic("Initialize", GameObject.Name);
        m_NativeInstance = m_Class.GetStatic<JavaObject>("Instance");
        m_DialogsFeature = AddFeature<Dialogs>();
        m_SharingFeature = AddFeature<SocialSharing>();
        m_LocalNotificationsFeature = AddFeature<LocalNotifications>();
        m_VibrationsFeature = AddFeature<Vibrations>();
        m_TrackingAuthorizationFeature = AddFeature<TrackingAuthorization>();
    }

    private T AddFeature<T>() where T : ANFeature
    {
        var feature = GameObject.AddComponent<T>();
        feature.Initialize(m_NativeInstance);
        return feature;
    }
}

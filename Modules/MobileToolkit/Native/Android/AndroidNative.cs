using Sdks.NativeBridge;

namespace Brelvik.MobileToolkit.Native.Android;

/// <summary>The Android native platform: the plugin reached through the Java bridge, and the vibrator service.</summary>
public class AndroidNative : NativePlatform
{
    [NonSerialized] private JavaClass m_Class;
    [NonSerialized] private JavaObject m_NativeInstance;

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

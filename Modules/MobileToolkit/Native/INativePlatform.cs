namespace Brelvik.MobileToolkit.Native;

/// <summary>A native platform: the features the device offers behind small interfaces.</summary>
public interface INativePlatform
{
    IDialogs Dialogs { get; }
    ISocialSharing SocialSharing { get; }
    ILocalNotifications LocalNotifications { get; }
    IVibrations Vibrations { get; }
    ITrackingAuthorization TrackingAuthorization { get; }
}

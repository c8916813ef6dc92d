using Brelvik.MobileToolkit.Native;

namespace Toolkit.Tests.MobileToolkit.Ads.Platforms;

/// <summary>A native platform offering only recorded dialogs.</summary>
internal sealed class RecordingNativePlatform(IDialogs dialogs) : INativePlatform
{
    public IDialogs Dialogs => dialogs;
    public ISocialSharing SocialSharing => null;
    public ILocalNotifications LocalNotifications => null;
    public IVibrations Vibrations => null;
    public ITrackingAuthorization TrackingAuthorization => null;
}

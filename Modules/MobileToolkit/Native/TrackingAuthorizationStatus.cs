namespace Brelvik.MobileToolkit.Native;

public enum TrackingAuthorizationStatus
{
    Authorized = 0,
    Denied = 1,
    ShouldBeAsked = 2,
}

namespace Brelvik.MobileToolkit.Native;

public interface ITrackingAuthorization
{
    void RequestTrackingAuthorization(Action<TrackingAuthorizationStatus> callback = null);
    TrackingAuthorizationStatus GetTrackingAuthorizationStatus();
}

namespace Brelvik.MobileToolkit.Native.Standalone;

/// <summary>Always authorised; a request does nothing.</summary>
public class TrackingAuthorization : StandaloneNativeFeature, ITrackingAuthorization
{
    public void RequestTrackingAuthorization(Action<TrackingAuthorizationStatus> callback = null)
    {
    }

    public TrackingAuthorizationStatus GetTrackingAuthorizationStatus() => TrackingAuthorizationStatus.Authorized;
}

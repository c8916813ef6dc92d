using Brelvik.MobileToolkit.Ads;

namespace Toolkit.Tests.MobileToolkit.Ads.Platforms;

/// <summary>A banner whose network calls are recorded and whose load is answered by the test.</summary>
internal sealed class ScriptedBannerAd(AdManager manager, bool showsOnLoad) : BaseBannerAd(manager)
{
    public List<string> Calls { get; } = new();

    protected override bool _PlatformAutomaticallyShowsOnLoad => showsOnLoad;

    protected override void ProviderLoad(string placementID) => Calls.Add("Load " + placementID);

    protected override void ProviderShow(string placementID)
    {
        Calls.Add("Show " + placementID);
        OnShow();
    }

    protected override void ProviderHide()
    {
        Calls.Add("Hide");
        OnHide();
    }

    public override void Destroy() => Calls.Add("Destroy");
}

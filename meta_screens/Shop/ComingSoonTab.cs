using Brelvik.Widgets;

namespace Brelvik.Shop.Core;

/// <summary>A tab whose skins are not offered yet: opening it also says so on the banner.</summary>
public class ComingSoonTab : BaseShopTab
{
    public const string COMING_SOON_MESSAGE = "Coming Soon!";

    public override void TabButton_OnClick()
    {
        base.TabButton_OnClick();
        var banner = CanvasBannerMessage.Instance;
        if (banner != null)
            banner.ShowMessage(COMING_SOON_MESSAGE);
    }
}

using Brelvik.Shop.Core;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using Toolkit.Tests.MetaScreens;

namespace Toolkit.Tests.Shop;

/// <summary>
/// A shop scene: a coin tab over the Shop skins and a second tab over the chest-room skins, a preview of the
/// Shop skins, a banner and an interface manager that shows the shop in the SHOP state.
/// </summary>
public sealed class ShopScene : MetaScene
{
    public sealed class InterfaceManager : BaseInterfaceManager
    {
        public CanvasShop Shop;

        public override void Load(State state)
        {
            if (state == State.SHOP)
                Shop.Show();
            else
                Shop.Hide();
        }
    }

    public ShopScene(int shopSkins = 3, int chestSkins = 2, int[] prices = null, bool comingSoon = false)
    {
        Hidden = new Material(Shader.Find("Standard")) { Name = "Hidden" };
        Own = new Material(Shader.Find("Standard")) { Name = "Own" };
        Model = Templates.Build(() =>
        {
            var model = new GameObject("Model", typeof(MeshRenderer));
            model.GetComponent<MeshRenderer>().SharedMaterials = new[] { Own, Own };
            return model;
        });

        var skins = new GameObject("Skins");
        skins.SetActive(false);
        Skins = skins.AddComponent<SkinManager>();
        for (var i = 0; i < shopSkins; i++)
            Skins.m_SkinList.Add(new Skin { Name = "Shop" + i, m_ID = i, m_UnlockMethod = SkinUnlockMethod.Shop, m_PreviewObject = Model });
        for (var i = 0; i < chestSkins; i++)
            Skins.m_SkinList.Add(new Skin { Name = "Chest" + i, m_ID = i, m_UnlockMethod = SkinUnlockMethod.ChestRoom, m_PreviewObject = Model });
        skins.SetActive(true);
        Skins.OnSkinChanged += Equipped.Add;

        BuildBanner();
        BuildPreviews();

        var ui = new GameObject("Interface", typeof(RectTransform));
        ui.SetActive(false);
        var shop = Ui("Shop", ui.Transform, typeof(Canvas));
        Shop = shop.AddComponent<CanvasShop>();
        Shop.m_CloseButton = Ui("Close", shop.Transform, typeof(Button)).GetComponent<Button>();
        Shop.m_RawImage = Ui("Surface", shop.Transform, typeof(RawImage)).GetComponent<RawImage>();
        CoinTab = BuildTab<SoftShopCurrencyTab>("Coins", shop.Transform, SkinUnlockMethod.Shop, shopSkins);
        CoinTab.m_SkinPrices = prices ?? new[] { 100, 200, 300 };
        BuildCurrencyParts(CoinTab);
        SecondTab = comingSoon
            ? BuildTab<ComingSoonTab>("Soon", shop.Transform, SkinUnlockMethod.ChestRoom, chestSkins)
            : BuildTab<ChestRoomShopTab>("Chest", shop.Transform, SkinUnlockMethod.ChestRoom, chestSkins);
        Interface = ui.AddComponent<InterfaceManager>();
        Interface.Shop = Shop;
        ui.SetActive(true);
        World.Step();
    }

    public Material Hidden { get; }
    public Material Own { get; }
    public GameObject Model { get; }
    public SkinManager Skins { get; }
    public CanvasShop Shop { get; }
    public InterfaceManager Interface { get; }
    public SoftShopCurrencyTab CoinTab { get; }
    public BaseShopTab SecondTab { get; }
    public DefaultSkinPreview Preview { get; private set; }
    public RichTextLabel BannerText { get; private set; }
    public List<int> Equipped { get; } = new();

    public SkinButton CoinButton(int index) => CoinTab.m_SkinButtons[index];

    public BaseSkin Skin(SkinUnlockMethod method, int index) => Skins.GetSkin((int)method + index);

    /// <summary>Opens the shop and lets its show sequence end.</summary>
    public void Open()
    {
        Game.Change(State.SHOP);
        World.Step(2);
    }

    /// <summary>The materials of the model the preview shows now (the one spawned last).</summary>
    public Material[] PreviewMaterials()
    {
        Transform spawn = Preview.m_PlaceToSpawnSkinPreview;
        return spawn.GetChild(spawn.ChildCount - 1).GameObject.GetComponent<MeshRenderer>().SharedMaterials;
    }

    private void BuildBanner()
    {
        var root = new GameObject("Banner", typeof(RectTransform));
        root.SetActive(false);
        var image = Ui("Image", root.Transform, typeof(Image));
        BannerText = Ui("Label", image.Transform, typeof(RichTextLabel)).GetComponent<RichTextLabel>();
        root.AddComponent<CanvasBannerMessage>();
        root.SetActive(true);
    }

    private void BuildPreviews()
    {
        var previews = new GameObject("Previews");
        previews.SetActive(false);
        previews.AddComponent<SkinPreviewManager>();
        var preview = new GameObject("ShopPreview");
        preview.Transform.SetParent(previews.Transform);
        Preview = preview.AddComponent<DefaultSkinPreview>();
        Preview.m_SkinUnlockMethod = SkinUnlockMethod.Shop;
        Preview.m_HiddenPreviewMaterial = Hidden;
        var spawn = new GameObject("Spawn");
        spawn.Transform.SetParent(preview.Transform);
        Preview.m_PlaceToSpawnSkinPreview = spawn.Transform;
        previews.SetActive(true);
    }

    private static T BuildTab<T>(string name, Transform shop, SkinUnlockMethod method, int buttons) where T : BaseShopTab
    {
        var go = Ui(name, shop);
        var tab = go.AddComponent<T>();
        tab.m_UnlockMethod = method;
        tab.m_VisualOn = Ui("On", go.Transform);
        tab.m_VisualOff = Ui("Off", go.Transform);
        tab.m_TabButton = Ui("TabButton", go.Transform, typeof(Button)).GetComponent<Button>();
        tab.m_Content = Ui("Content", go.Transform);
        for (var i = 0; i < buttons; i++)
            BuildSkinButton(tab.m_Content.Transform, i);
        return tab;
    }

    private static void BuildSkinButton(Transform content, int index)
    {
        var go = Ui("Skin" + index, content, typeof(Button));
        var button = go.AddComponent<SkinButton>();
        button.m_Button = go.GetComponent<Button>();
        button.m_LockedObject = Ui("Locked", go.Transform);
        button.m_UnlockedObject = Ui("Unlocked", go.Transform);
        button.m_SelectedObject = Ui("Selected", go.Transform);
        button.m_LockText = Ui("LockText", go.Transform);
        button.m_VisualSkin = Ui("Visual", go.Transform, typeof(Image)).GetComponent<Image>();
    }

    private static void BuildCurrencyParts(BaseShopCurrencyTab tab)
    {
        var buy = Ui("Buy", tab.Transform, typeof(Button));
        var buyButton = buy.AddComponent<SoftCurrencyBuyButton>();
        buyButton.m_Button = buy.GetComponent<Button>();
        buyButton.m_InteractableVisual = Ui("CanBuy", buy.Transform);
        buyButton.m_UninteractableButton = Ui("NothingLeft", buy.Transform);
        buyButton.m_PriceText = Ui("Price", buy.Transform, typeof(RichTextLabel)).GetComponent<RichTextLabel>();
        tab.m_BaseBuyButton = buyButton;
        tab.m_RewardedAdButton = Ui("Rewarded", tab.Transform, typeof(RewardedAdButton)).GetComponent<RewardedAdButton>();
        tab.m_RewardedAdText = Ui("Reward", tab.Transform, typeof(RichTextLabel)).GetComponent<RichTextLabel>();
    }
}

using System.Numerics;
using Brelvik.Widgets;
using Engine;
using tamsori.KLX;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Content.Game.Screens;

/// <summary>The menu's screens: level label and progression bar, coin counter, main menu, bottom bar, buy tutorial, banner.</summary>
internal static class MenuScreensContent
{
    private const int BurstSprites = 50;
    private const int RunCoinSprites = 800;

    public static void Build(MainSceneContext ctx, CanvasSettings settings)
    {
        ctx.Interface.m_CNV_LEVEL = Level(ctx);
        ctx.Interface.m_CNV_COINS = Coins(ctx);
        var menu = Menu(ctx);
        ctx.Interface.m_CNV_MENU = menu;
        ctx.Interface.m_BottomMenu = BottomMenu(ctx, settings);
        Tutorial(ctx, menu.m_ButtonBuyUnit);
        Banner(ctx);
    }

    private static CanvasLevel Level(MainSceneContext ctx)
    {
        var screen = ScreenUI.Screen<CanvasLevel>(ctx, "CanvasLevel", 10);
        screen.m_LevelText = ScreenUI.Label("LevelText", screen.Transform, "Level 1", 540f, 240f, 600f, 110f, 84f, Color.White);

        var bar = screen.GameObject.AddComponent<ProgressionHandler>();
        bar.m_ProgressionImageBackground = ScreenUI.ButtonFace("ProgressionBackground", screen.Transform, Palette.Slate, Palette.Ink,
            540f, 340f, 900f, 34f);
        var fill = ScreenUI.ButtonFace("ProgressionFill", screen.Transform, Palette.Play, Palette.PlayShadow, 540f, 340f, 900f, 34f);
        fill.Sprite = null;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        bar.m_ProgressionImage = fill;
        bar.m_ProgressionImageColor = Palette.Play;
        bar.m_ProgressionImageColorShadow = Palette.PlayShadow;
        bar.m_ProgressionImageBackgroundColor = Palette.Slate;
        bar.m_ProgressionImageBackgroundColorShadow = Palette.Ink;

        var cells = ScreenUI.Node("Cells", screen.Transform, 540f, 340f, 900f, 84f);
        var layout = cells.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        bar.m_Parent = cells;
        bar.m_ProgressionUIElement = Templates.Build(Cell).GetComponent<ProgressionUIElement>();
        return screen;
    }

    private static GameObject Cell()
    {
        var go = new GameObject("ProgressionCell", typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(84f, 84f);
        var cell = go.AddComponent<ProgressionUIElement>();
        var (circle, ring, coin, skull) = (UISprites.Circle(), UISprites.Ring(), UISprites.Coin(), UISprites.Skull());
        cell.m_Past = Marker("Past", rect, circle, Palette.Disabled, 84f);
        Marker("Check", cell.m_Past.Transform, UISprites.Check(), Palette.Play, 40f).Transform.LocalPosition = new Vector3(30f, -30f, 0f);
        cell.m_Present = Marker("Present", rect, circle, Palette.Buy, 84f);
        PresentRing("Ring", cell.m_Present.Transform, 96f);
        cell.m_Next = Marker("Next", rect, circle, Palette.Slate, 84f);
        cell.m_NewUnit = Marker("NewUnit", rect, ring, Palette.Gold, 84f);
        cell.m_NewUnitImage = Icon("Icon", cell.m_NewUnit.Transform, 64f);
        cell.m_NewUnitPresent = Marker("NewUnitPresent", rect, ring, Palette.Gold, 96f);
        cell.m_NewUnitImagePresent = Icon("Icon", cell.m_NewUnitPresent.Transform, 76f);
        PresentRing("Ring", cell.m_NewUnitPresent.Transform, 106f);
        cell.m_Currency = Marker("Currency", rect, coin, Palette.Gold, 84f);
        cell.m_CurrencyPresent = Marker("CurrencyPresent", rect, coin, Palette.Gold, 96f);
        PresentRing("Ring", cell.m_CurrencyPresent.Transform, 106f);
        cell.m_Boss = Marker("Boss", rect, skull, Palette.Danger, 84f);
        cell.m_BossPresent = Marker("BossPresent", rect, skull, Palette.Danger, 96f);
        PresentRing("Ring", cell.m_BossPresent.Transform, 106f);
        // Narrower than the cell, so that a three-digit level shrinks to stay inside its disc.
        cell.m_Text = ScreenUI.LabelAt("Text", rect, "", Vector2.Zero, new Vector2(60f, 84f), 34f, Color.White);
        cell.m_Text.WrapText = false;
        cell.m_Text.AutoSize = true;
        cell.m_Text.FontSizeMax = 34f;
        cell.m_Text.FontSizeMin = 16f;
        cell.m_PastTextColor = Palette.Mist;
        cell.m_PresentTextColor = Color.White;
        cell.m_NextTextColor = Color.White;
        return go;
    }

    /// <summary>The white pulsing ring that marks the level played next, whatever the cell shows in it.</summary>
    private static GameObject PresentRing(string name, Transform parent, float size)
    {
        var ring = Marker(name, parent, UISprites.Ring(), Color.White, size);
        var edge = ring.AddComponent<Outline>();
        edge.EffectColor = Palette.Ink with { A = 0.5f };
        edge.EffectDistance = new Vector2(2f, 2f);
        var pulse = ScreenUI.Swing(ring, Tweener.Type.Scale, Vector3.One, new Vector3(1.1f), 0.5f, Tweener.StartBehaviour.OnEnabled);
        pulse.m_AutoStop = Tweener.StopBehaviour.OnDisabled;
        return ring;
    }

    /// <summary>A square picture centred on its parent that takes no touches.</summary>
    private static GameObject Marker(string name, Transform parent, Sprite sprite, Color color, float size) =>
        MobileServices.ConsentUI.Picture(name, parent, sprite, color, Vector2.Zero, new Vector2(size)).GameObject;

    private static Image Icon(string name, Transform parent, float size)
    {
        var icon = MobileServices.ConsentUI.Box(name, parent, Color.White, Vector2.Zero, new Vector2(size, size)).GetComponent<Image>();
        icon.PreserveAspect = true;
        return icon;
    }

    private static CanvasCoins Coins(MainSceneContext ctx)
    {
        var screen = ScreenUI.Screen<CanvasCoins>(ctx, "CanvasCoins", 30);
        var t = screen.Transform;
        ScreenUI.Box("CoinPill", t, Palette.Ink with { A = 0.8f }, 890f, 110f, 300f, 96f).Rounded();
        var icon = ScreenUI.Box("CoinIcon", t, Palette.Gold, 780f, 110f, 80f, 80f).WithSprite(UISprites.Coin());
        screen.m_CoinIconToBump = icon;
        var text = ScreenUI.Label("CoinText", t, "0", 925f, 110f, 200f, 80f, 56f, Color.White);
        text.Alignment = TextAnchor.MiddleRight;
        var counting = text.GameObject.AddComponent<CountingText>();
        counting.m_RichTextText = text;
        counting.m_IsRichTextText = true;
        screen.m_CoinText = counting;

        // The screen hides the badge by switching its image off, so the "×" is part of the picture.
        var multiplier = ScreenUI.Box("MultiplierIcon", t, Palette.Gold, 700f, 202f, 90f, 90f).WithSprite(UISprites.TimesBadge());
        screen.m_MultiplicatorIcon = multiplier;
        screen.m_MultiplicatorImage = multiplier.GetComponent<Image>();
        screen.m_MultiplicatorPlaceToReach = ScreenUI.Node("MultiplierPlace", t, 780f, 110f, 10f, 10f);

        // Ten sprites fly per coin gain: a full squad collecting a coin run keeps several hundred in the air.
        screen.m_SpriteBurstSpawner = CoinBurst("CoinBurst", t, icon, RunCoinSprites);
        screen.m_CoinSpriteBurstSpawner = CoinBurst("ExtraCoinBurst", t, icon);
        return screen;
    }

    /// <summary>A burst spawner of coin sprites flying to <paramref name="destination"/>, with <paramref name="sprites"/> ready.</summary>
    public static SpriteBurstSpawner CoinBurst(string name, Transform parent, Transform destination, int sprites = BurstSprites)
    {
        var holder = ScreenUI.Node(name, parent, 540f, 960f, 10f, 10f);
        var spawner = holder.GameObject.AddComponent<SpriteBurstSpawner>();
        spawner.m_InitialCount = sprites;
        spawner.m_PooledObject = Templates.Build(() =>
            MobileServices.ConsentUI.Box("CoinSprite", null, Palette.Gold, Vector2.Zero, new Vector2(48f, 48f)).WithSprite(UISprites.Coin()).GameObject);
        spawner.m_DestinationTransform = destination;
        spawner.m_BurstSoundEvent = (int)AudioEvents.CurrencySpawn;
        spawner.m_ReachSoundEvent = (int)AudioEvents.CurrencyReached;
        return spawner;
    }

    private static CanvasMenu Menu(MainSceneContext ctx)
    {
        var screen = ScreenUI.Screen<CanvasMenu>(ctx, "CanvasMenu", 10);
        var t = screen.Transform;
        var play = ScreenUI.Localized(ScreenUI.Button("PlayButton", t, "PLAY", 540f, 1480f, 560f, 170f, Palette.Play, Palette.PlayShadow, screen.Play, 80f), "UI_PLAY");

        var buy = ScreenUI.Node("BuyUnitButton", t, 290f, 1680f, 440f, 150f);
        buy.GameObject.AddComponent<InvisibleGraphic>();
        buy.GameObject.AddComponent<Button>().OnClick.AddListener(screen.BuyUnitCurrency);
        screen.m_ButtonBuyUnit = buy.GameObject;
        screen.m_ButtonPayEnable = ScreenUI.ButtonFace("PayEnable", buy, Palette.Buy, Palette.BuyShadow, 540f, 960f, 440f, 150f).GameObject;
        screen.m_ButtonPayDisable = ScreenUI.ButtonFace("PayDisable", buy, Palette.Disabled, Palette.DisabledShadow, 540f, 960f, 440f, 150f).GameObject;
        ScreenUI.Localized(ScreenUI.LabelAt("Title", buy, "BUY UNIT", new Vector2(0f, 35f), new Vector2(440f, 50f), 40f, Color.White), "UI_BUY_UNIT");
        var price = PriceRow(buy);

        var free = ScreenUI.Node("RewardedPay", t, 790f, 1680f, 440f, 150f);
        screen.m_RewardedPay = free.GameObject;
        var button = FreeUnitButton(free);
        var badge = ScreenUI.Box("CountBadge", free, Palette.Ink, 710f, 895f, 110f, 56f);
        badge.GetComponent<Image>().RaycastTarget = false;
        var count = ScreenUI.LabelAt("Count", badge, "5/5", Vector2.Zero, new Vector2(110f, 56f), 36f, Color.White);
        button.m_RewardedCountText = [count];

        screen.m_PriceText = [price];
        screen.m_RewardedCountText = [count];
        screen.m_Tweens =
        [
            ScreenUI.ScaleIn(play.GameObject, 0.35f, 0f),
            ScreenUI.ScaleIn(buy.GameObject, 0.35f, 0.08f),
            ScreenUI.ScaleIn(free.GameObject, 0.35f, 0.16f),
        ];
        BossAnnouncement(screen);
        return screen;
    }

    /// <summary>The coin icon and the price in one centred row, a fixed gap apart whatever the price's width.</summary>
    private static RichTextLabel PriceRow(RectTransform buy)
    {
        var row = ScreenUI.Node("PriceRow", buy, 540f, 995f, 440f, 60f);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var icon = MobileServices.ConsentUI.Box("CoinIcon", row, Palette.Gold, Vector2.Zero, new Vector2(50f, 50f)).WithSprite(UISprites.Coin());
        icon.GameObject.AddComponent<LayoutElement>().PreferredWidth = 50f;
        return ScreenUI.LabelAt("Price", row, "0", Vector2.Zero, new Vector2(200f, 60f), 56f, Color.White);
    }

    private static RewardedUnitAdsButton FreeUnitButton(RectTransform free)
    {
        var button = free.GameObject.AddComponent<RewardedUnitAdsButton>();
        var claim = ScreenUI.ButtonFace("ClaimAds", free, Palette.Reward, Palette.RewardShadow, 540f, 960f, 440f, 150f);
        ScreenUI.Localized(ScreenUI.LabelAt("Label", claim.Transform, "FREE UNIT", new Vector2(40f, 0f), new Vector2(340f, 150f), 48f, Color.White), "UI_FREE_UNIT");
        Marker("Video", claim.Transform, UISprites.Video(), Color.White, 64f).Transform.LocalPosition = new Vector3(-160f, 0f, 0f);
        var noClaim = ScreenUI.ButtonFace("NoClaimAds", free, Palette.Disabled, Palette.DisabledShadow, 540f, 960f, 440f, 150f);
        ScreenUI.Localized(ScreenUI.LabelAt("Label", noClaim.Transform, "NO VIDEO", Vector2.Zero, new Vector2(440f, 150f), 48f, Color.White), "UI_NO_VIDEO");
        var noMore = ScreenUI.ButtonFace("NoMoreAds", free, Palette.Disabled, Palette.DisabledShadow, 540f, 960f, 440f, 150f);
        button.m_TimeTextField = ScreenUI.LabelAt("TimeLeft", noMore.Transform, "00:00:00", new Vector2(40f, 0f), new Vector2(340f, 150f), 44f,
            Color.White);
        Marker("Lock", noMore.Transform, UISprites.Lock(), Color.White, 60f).Transform.LocalPosition = new Vector3(-160f, 0f, 0f);
        var boardFull = ScreenUI.ButtonFace("BoardFull", free, Palette.Disabled, Palette.DisabledShadow, 540f, 960f, 440f, 150f);
        ScreenUI.Localized(ScreenUI.LabelAt("Label", boardFull.Transform, "FREE UNIT", new Vector2(40f, 0f), new Vector2(340f, 150f), 48f, Color.White), "UI_FREE_UNIT");
        Marker("Video", boardFull.Transform, UISprites.Video(), Color.White, 64f).Transform.LocalPosition = new Vector3(-160f, 0f, 0f);
        boardFull.GameObject.SetActive(false);

        var adButton = ScreenUI.Node("AdButton", free, 540f, 960f, 440f, 150f).GameObject;
        adButton.AddComponent<InvisibleGraphic>();
        var rewarded = adButton.AddComponent<RewardedAdButton>();
        rewarded.m_PlacementName = "free_unit";
        rewarded.m_IncludedInPlaytests = true;
        var plain = ScreenUI.Node("PlainButton", free, 540f, 960f, 440f, 150f).GameObject;
        plain.AddComponent<InvisibleGraphic>();

        button.m_ClaimAds = claim.GameObject;
        button.m_NoClaimAds = noClaim.GameObject;
        button.m_NoMoreAds = noMore.GameObject;
        button.m_BoardFull = boardFull.GameObject;
        button.m_RewardedAdButton = rewarded;
        button.m_Button = plain.AddComponent<Button>();
        return button;
    }

    /// <summary>
    /// The skull beside "BOSS" over "INCOMING!", on a dark band between the progression bar and the grid, so that it
    /// covers neither the level's cells nor the units.
    /// </summary>
    private static void BossAnnouncement(CanvasMenu screen)
    {
        var group = ScreenUI.Node("BossAnnouncement", screen.Transform, 540f, 960f, ScreenUI.Width, ScreenUI.Height);
        screen.m_Group = ScreenUI.Group(group.GameObject, 0f);
        // Only a sight: taps and drags go through it to the grid even while it shows.
        screen.m_Group.BlocksRaycasts = false;
        ScreenUI.Box("Band", group, Palette.Ink with { A = 0.75f }, 540f, 492f, 960f, 210f).Rounded();
        screen.m_SkullImage = ScreenUI.Box("Skull", group, Palette.Danger, 290f, 492f, 180f, 180f).WithSprite(UISprites.Skull()).GetComponent<Image>();
        var boss = ScreenUI.Localized(ScreenUI.Label("BossText", group, "BOSS", 640f, 450f, 560f, 120f, 110f, Palette.Danger), "UI_BOSS");
        boss.OutlineColor = Color.White;
        boss.OutlineWidth = 4f;
        screen.m_TextBoss = boss.Transform;
        screen.m_TextLevel = ScreenUI.Localized(ScreenUI.Label("LevelText", group, "INCOMING!", 640f, 548f, 560f, 80f, 60f, Color.White), "UI_INCOMING").Transform;
        screen.m_SkullAnimationRotation = ScreenUI.OutBack;
        screen.m_SkullAnimationScale = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 1.2f), new Keyframe(1f, 1f));
    }

    private static CanvasGroup BottomMenu(MainSceneContext ctx, CanvasSettings settings)
    {
        var go = ScreenUI.Overlay(ctx, "BottomMenu", 12);
        var strip = ScreenUI.Box("Strip", go.Transform, Palette.Ink with { A = 0.6f }, 540f, 1850f, 1080f, 140f);
        strip.GetComponent<Image>().RaycastTarget = false;
        var gear = ScreenUI.Button("SettingsButton", go.Transform, "", 90f, 1850f, 110f, 110f, Palette.Ink, Palette.Ink, settings.TriggerShow);
        Marker("Gear", gear.Transform, UISprites.Gear(), Color.White, 72f);
        var version = ScreenUI.Label("VersionText", go.Transform, "", 960f, 1850f, 200f, 40f, 28f, Palette.Disabled);
        version.GameObject.AddComponent<VersionText>().m_RichText = version;
        return ScreenUI.Group(go, 0f);
    }

    private static void Tutorial(MainSceneContext ctx, GameObject buyButton)
    {
        var go = ScreenUI.Overlay(ctx, "TutorialCanvas", 35);
        var mask = ScreenUI.Box("Mask", go.Transform, Palette.Dim, 540f, 960f, ScreenUI.Width, ScreenUI.Height).GameObject;
        mask.SetActive(false);
        var arrow = ScreenUI.Box("Arrow", go.Transform, Palette.Gold, 290f, 1530f, 160f, 160f).WithSprite(UISprites.DownArrow()).GameObject;
        arrow.GetComponent<Image>().RaycastTarget = false;
        ScreenUI.Group(arrow, 0f);
        arrow.AddComponent<ArrowAnimation>();
        arrow.SetActive(false);

        var tutorial = ctx.AddManager(nameof(TutorialManager), typeof(TutorialManager)).GetComponent<TutorialManager>();
        tutorial.m_BuyUnitButton = buyButton;
        tutorial.m_ArrowTutorial = arrow;
        tutorial.m_Mask = mask;
    }

    private static void Banner(MainSceneContext ctx)
    {
        var go = ScreenUI.Overlay(ctx, "BannerCanvas", 60);
        var banner = go.AddComponent<CanvasBannerMessage>();
        var rest = ScreenUI.Node("BannerRest", go.Transform, 540f, 1300f, 900f, 140f);
        var image = MobileServices.ConsentUI.Box("Banner", rest, Palette.Ink with { A = 0.9f }, new Vector2(0f, -1600f), new Vector2(900f, 140f)).Rounded();
        var img = image.GetComponent<Image>();
        img.RaycastTarget = false;
        img.Color = img.Color with { A = 0f };
        banner.m_Image = img;
        banner.m_Text = ScreenUI.LabelAt("Text", image, "", Vector2.Zero, new Vector2(900f, 140f), 50f, Color.White);
    }
}

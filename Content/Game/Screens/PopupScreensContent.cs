/*
 * Builds popup canvases from code: a method makes its canvas with ScreenUI.Screen, adds the
 * visible parts, and stores in the canvas's fields the references its own logic works with. Four
 * of the builders return the finished canvas for the caller to put in an interface slot, while
 * Empty fills its slots itself. Two ways of placing are mixed. ScreenUI's Box, Label, Button and
 * Node take page positions, with 540, 960 as the centre and y growing downward, even inside a
 * panel. ConsentUI.Box and LabelAt take offsets from the parent's centre, with y growing upward.
 */
using System.Numerics;
using Brelvik.MobileToolkit.GDPR;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using tamsori.KLX;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Content.Game.Screens;

/// <summary>The screens over the menu: settings, unit selection, unit unlock, merge tutorial, and the empty ones.</summary>
internal static class PopupScreensContent
{
    /// <summary>
    /// The canvas must exist before its parts, because the close and privacy buttons bind to its
    /// own methods. The caller stores the result and also hands it to the menu's builder.
    /// </summary>
    public static CanvasSettings Settings(MainSceneContext ctx)
    {
        var screen = ScreenUI.Screen<CanvasSettings>(ctx, "CanvasSettings", 40);
        ScreenUI.Box("Dim", screen.Transform, Palette.Dim, 540f, 960f, ScreenUI.Width, ScreenUI.Height);
        var panel = ScreenUI.Box("Panel", screen.Transform, Palette.Panel, 540f, 960f, 860f, 900f);
        // One tween plays for the whole panel, since everything but the dim is its child. It goes
        // into m_ColorTween although it animates scale, so go by the tween and not the field's
        // name.
        var open = ScreenUI.ScaleIn(panel.GameObject, 0.25f, 0f);
        screen.m_ColorTween = open;
        ScreenUI.Localized(ScreenUI.Label("Title", panel, "SETTINGS", 540f, 600f, 700f, 100f, 72f, Palette.Ink), "UI_SETTINGS");
        // The back-button component must sit on the same object as the close button, which is why
        // it is chained onto the button's GameObject.
        ScreenUI.Button("CloseButton", panel, "X", 880f, 560f, 100f, 100f, Palette.Ink, Palette.Ink, screen.TriggerHide, 56f)
            .GameObject.AddComponent<AndroidBackButton>();
        // The three rows are 140 apart and each switch is 80 high, which leaves 60 between them. A
        // fourth row at 1180 would run into the privacy button, whose top edge is at 1165.
        screen.m_SoundFX = Slider("SoundSlider", panel, "SOUND", "UI_SOUND", 760f);
        screen.m_Music = Slider("MusicSlider", panel, "MUSIC", "UI_MUSIC", 900f);
        screen.m_Vibration = Slider("VibrationSlider", panel, "VIBRATION", "UI_VIBRATION", 1040f);
        ScreenUI.Localized(ScreenUI.Button("PrivacyButton", panel, "PRIVACY", 540f, 1220f, 500f, 110f, Palette.Buy, Palette.BuyShadow, screen.OnGDPRClick, 48f), "UI_PRIVACY");
        screen.m_CustomizePreferencesCanvas = Resources.Load<GameObject>(GDPRPrivacy.TEMPLATE_PRODUCTION);
        return screen;
    }

    /// <summary>
    /// Makes one settings row: a caption on the left and an on/off switch on the right. It is a
    /// button with two looks, not a draggable slider. The caption's object is named from the title
    /// and the switch's from the name argument.
    /// </summary>
    private static SettingsSliderButton Slider(string name, Transform panel, string title, string titleId, float cy)
    {
        ScreenUI.Localized(ScreenUI.Label(title + "Label", panel, title, 330f, cy, 360f, 80f, 48f, Palette.Ink), titleId);
        var background = ScreenUI.ButtonFace(name, panel, Palette.Play, Palette.PlayShadow, 740f, cy, 180f, 80f);
        var go = background.GameObject;
        go.AddComponent<Button>();
        var slider = go.AddComponent<SettingsSliderButton>();
        slider.m_BackgroundImage = background;
        // Relies on ButtonFace having put a Shadow on the face, so that the switch can recolour it
        // along with the background.
        slider.m_BackgroundShadow = go.GetComponent<Shadow>();
        // The face is 180 wide, so offsets of -45 and 45 are the centres of its halves: status
        // mark on the left, knob on the right. Neither takes raycasts, so a tap on them reaches
        // the button beneath.
        slider.m_StatusImage = MobileServices.ConsentUI.Box("Status", go.Transform, Color.White, new Vector2(-45f, 0f), new Vector2(50f, 50f))
            .GetComponent<Image>();
        slider.m_StatusImage.RaycastTarget = false;
        slider.m_OnSprite = UISprites.Check();
        slider.m_OffSprite = UISprites.Cross();
        var knob = MobileServices.ConsentUI.Box("Knob", go.Transform, Color.White, new Vector2(45f, 0f), new Vector2(70f, 70f)).WithSprite(UISprites.Circle());
        knob.GetComponent<Image>().RaycastTarget = false;
        slider.m_CircleImage = knob;
        // The on colours repeat those given to ButtonFace above, so the face is built looking
        // switched on. Change both places together.
        slider.m_OnColor = Palette.Play;
        slider.m_OffColor = Palette.Disabled;
        slider.m_OnShadowColor = Palette.PlayShadow;
        slider.m_OffShadowColor = Palette.DisabledShadow;
        return slider;
    }

    /// <summary>
    /// Builds three cards, and a card's place in m_CharactersDisplay equals the index of the
    /// preview texture it shows. Keep the list in column order.
    /// </summary>
    public static SelectUnitCanvas SelectUnit(MainSceneContext ctx)
    {
        var screen = ScreenUI.Screen<SelectUnitCanvas>(ctx, "SelectUnitCanvas", 25);
        ScreenUI.Box("Dim", screen.Transform, Palette.Dim, 540f, 960f, ScreenUI.Width, ScreenUI.Height);
        // The header and the cards lie on a tray that hides the grid, its tallest units and their stars included.
        ScreenUI.Box("Tray", screen.Transform, Palette.Ink, 540f, 925f, 1060f, 730f).Rounded();
        ScreenUI.Localized(ScreenUI.Label("Header", screen.Transform, "CHOOSE A UNIT", 540f, 640f, 1000f, 100f, 72f, Color.White), "UI_CHOOSE_UNIT");
        // Column centres are 340 apart and cards 310 wide, leaving gaps of 30. The outer edges
        // fall at 45 and 1035, inside the tray's 10 to 1070.
        float[] columns = [200f, 540f, 880f];
        for (var i = 0; i < columns.Length; i++)
            screen.m_CharactersDisplay.Add(Card(screen.Transform, i, columns[i]));
        return screen;
    }

    /// <summary>
    /// The index picks the preview texture and the object's name, and cx is the page position of
    /// the card's centre. The name label starts empty.
    /// </summary>
    private static ChooseUnitDisplay Card(Transform parent, int index, float cx)
    {
        var card = ScreenUI.Box("Card" + index, parent, Palette.Panel, cx, 960f, 310f, 480f);
        var display = card.GameObject.AddComponent<ChooseUnitDisplay>();
        card.GameObject.AddComponent<Button>().OnClick.AddListener(display.OnClick);
        var preview = new GameObject("Preview", typeof(RectTransform)).Transform as RectTransform;
        // Passing false keeps the local values instead of preserving the world position, so size
        // and offset are then set relative to the card.
        preview.SetParent(card, false);
        preview.SizeDelta = new Vector2(280f, 280f);
        preview.AnchoredPosition = new Vector2(0f, 40f);
        var image = preview.GameObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        image.Texture = Units.PreviewStages.Texture(index);
        display.m_TextName = ScreenUI.LabelAt("Name", card, "", new Vector2(0f, -170f), new Vector2(300f, 60f), 44f, Palette.Ink);
        // The banner overhangs the card's corner on purpose of its numbers: its right edge is at
        // 170 against the card's 155, and its top at 248 against 240.
        var banner = MobileServices.ConsentUI.Box("NewBanner", card, Palette.Danger, new Vector2(100f, 220f), new Vector2(140f, 56f));
        banner.GetComponent<Image>().RaycastTarget = false;
        ScreenUI.Localized(ScreenUI.LabelAt("Label", banner, "NEW!", Vector2.Zero, new Vector2(140f, 56f), 32f, Color.White), "UI_NEW");
        display.m_NewBanner = banner.GameObject;
        return display;
    }

    /// <summary>
    /// Creates the layout only: the unit's picture, name, description and three figures are left
    /// blank, and the canvas gets a reference to each to fill in.
    /// </summary>
    public static CanvasUnlock Unlock(MainSceneContext ctx)
    {
        var screen = ScreenUI.Screen<CanvasUnlock>(ctx, "CanvasUnlock", 25);
        // The in-game and lose screens, which also hold tweens started by OnShow, set this flag
        // too.
        screen.m_BroadcastMessages = true;
        var t = screen.Transform;
        ScreenUI.Box("Dim", t, Palette.Dim, 540f, 960f, ScreenUI.Width, ScreenUI.Height);
        var panel = ScreenUI.Box("Panel", t, Palette.Panel, 540f, 960f, 900f, 1100f);
        ScreenUI.ScaleIn(panel.GameObject, 0.3f, 0f, Tweener.StartBehaviour.OnShow);
        ScreenUI.Localized(ScreenUI.Label("Header", panel, "NEW UNIT!", 540f, 520f, 800f, 120f, 90f, Palette.Gold), "UI_NEW_UNIT");
        var image = ScreenUI.Box("UnitImage", panel, Color.White, 540f, 760f, 360f, 360f).GetComponent<Image>();
        // Unit sprites need not be square, so the picture is fitted inside the 360 box instead of
        // being stretched to it.
        image.PreserveAspect = true;
        screen.m_NewUnitImage = image;
        screen.m_UnitName = ScreenUI.Label("UnitName", panel, "", 540f, 1000f, 800f, 90f, 72f, Palette.Ink);
        screen.m_TextDescription = ScreenUI.Label("Description", panel, "", 540f, 1090f, 760f, 120f, 40f, Palette.Slate);
        // The three figures are 240 wide and 240 apart, so their boxes touch exactly, covering 180
        // to 900. Widening one makes it overlap its neighbour.
        screen.m_LifePointsStats = ScreenUI.Label("LifeStat", panel, "", 300f, 1250f, 240f, 70f, 44f, Palette.Ink);
        screen.m_DamagePointsStats = ScreenUI.Label("DamageStat", panel, "", 540f, 1250f, 240f, 70f, 44f, Palette.Ink);
        screen.m_FireRatesStats = ScreenUI.Label("FireRateStat", panel, "", 780f, 1250f, 240f, 70f, 44f, Palette.Ink);
        ScreenUI.Localized(ScreenUI.Button("ContinueButton", panel, "CONTINUE", 540f, 1440f, 500f, 150f, Palette.Play, Palette.PlayShadow, screen.Close, 64f), "UI_CONTINUE");
        return screen;
    }

    public static CanvasMerge Merge(MainSceneContext ctx)
    {
        var screen = ScreenUI.Screen<CanvasMerge>(ctx, "CanvasMerge", 25);
        var t = screen.Transform;
        var hint = ScreenUI.Localized(ScreenUI.Label("Hint", t, "Drag a unit onto an identical one to merge!", 540f, 420f, 900f, 160f, 56f, Color.White), "UI_MERGE_HINT");
        hint.WrapText = true;
        // Ghost unit and hand hang from this one small node, so moving it drags both together and
        // keeps their offsets.
        var handParent = ScreenUI.Node("HandParent", t, 540f, 960f, 10f, 10f);
        screen.m_HandParent = handParent;
        // Ghost and hand start with zero alpha and stay invisible until their colour is changed.
        var ghost = MobileServices.ConsentUI.Box("FakeUnit", handParent, Color.White with { A = 0f }, new Vector2(0f, 40f), new Vector2(120f, 120f))
            .WithSprite(Units.UnitIcons.Create(CharacterType.Shooter));
        screen.m_FakeUnit = ghost.GetComponent<Image>();
        screen.m_FakeUnit.RaycastTarget = false;
        // Added after the ghost, so it draws over it. Its top edge is at -40 + 80 = 40, the height
        // of the ghost's centre, which makes the hand seem to hold the unit.
        var hand = MobileServices.ConsentUI.Box("Hand", handParent, Color.White with { A = 0f }, new Vector2(30f, -40f), new Vector2(160f, 160f))
            .WithSprite(UISprites.Hand()).WithInkEdge();
        screen.m_Hand = hand.GetComponent<Image>();
        screen.m_Hand.RaycastTarget = false;
        screen.m_Animator = screen.GameObject.AddComponent<Animator>();
        return screen;
    }

    /// <summary>The screens no state of the game shows: end level, boss fight and the shop slot.</summary>
    public static void Empty(MainSceneContext ctx)
    {
        // These canvases get no children here; the slots simply hold an instance of the right type
        // instead of staying null.
        ctx.Interface.m_CNV_ENDLEVEL = ScreenUI.Screen<CanvasEndLevel>(ctx, "CanvasEndLevel", 10);
        ctx.Interface.m_CNV_BOSSFIGHT = ScreenUI.Screen<CanvasBossFight>(ctx, "CanvasBossFight", 10);
        ctx.Interface.m_CNV_SHOP = ScreenUI.Screen<ShopPlaceholderCanvas>(ctx, "CanvasShopPlaceholder", 10);
    }
}

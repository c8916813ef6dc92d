/*
 * Builds the canvases for playing a level, winning it and losing it, and puts them in the
 * interface's slots. Build is the entry point and passes the coin icon on to the win screen's coin
 * burst. The win screen is the involved one: a BonusMultiplier on the dial receives the needle,
 * its swing, the texts and the ad button, and the canvas keeps two tween lists, for a win with and
 * without the dial. The angles in Win and the sectors drawn by DialSegments describe the same dial
 * and must change together.
 */
using System.Numerics;
using Brelvik.Widgets;
using Engine;
using tamsori.KLX;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Content.Game.Screens;

/// <summary>The screens of a run and its end: in-game, win with the bonus dial, lose.</summary>
internal static class RunScreensContent
{
    /// <summary>
    /// The coin icon must already exist, as it is handed over while the win screen is being built.
    /// </summary>
    public static void Build(MainSceneContext ctx, Transform coinIcon)
    {
        ctx.Interface.m_CNV_INGAME = InGame(ctx);
        ctx.Interface.m_CNV_WIN = Win(ctx, coinIcon);
        ctx.Interface.m_CNV_LOSE = Lose(ctx);
    }

    private static CanvasInGame InGame(MainSceneContext ctx)
    {
        var screen = ScreenUI.Screen<CanvasInGame>(ctx, "CanvasInGame", 10);
        screen.m_BroadcastMessages = true;
        var t = screen.Transform;
        // The caption is empty because an arrow picture is laid on top. Face and shadow share one
        // translucent ink.
        var back = ScreenUI.Button("BackButton", t, "", 90f, 110f, 110f, 110f, Palette.Ink with { A = 0.6f }, Palette.Ink with { A = 0.6f },
            screen.BackToMenu);
        back.GameObject.AddComponent<AndroidBackButton>();
        // Replaces the face's sprite with a circle. The Simple type draws that sprite whole, so
        // the 110 square shows a round button.
        back.GetComponent<Image>().Sprite = UISprites.Circle();
        back.GetComponent<Image>().Type = ImageType.Simple;
        MobileServices.ConsentUI.Picture("Arrow", back.Transform, UISprites.BackArrow(), Color.White, Vector2.Zero, new Vector2(64f, 64f));

        // Hand and text sit under one canvas group, so a single value fades the whole hint.
        var hint = ScreenUI.Node("SteeringHint", t, 540f, 960f, ScreenUI.Width, ScreenUI.Height);
        screen.m_TutorialCanvasGroup = ScreenUI.Group(hint.GameObject, 0f);
        var hand = ScreenUI.Box("Hand", hint, Color.White, 540f, 1450f, 200f, 200f).WithSprite(UISprites.Hand()).WithInkEdge();
        hand.GetComponent<Image>().RaycastTarget = false;
        // The ends are taken from the hand's own position after Box has placed it, so it sweeps
        // 200 to either side: from 340 to 740 across the page.
        ScreenUI.Swing(hand.GameObject, Tweener.Type.Translate, hand.LocalPosition + new Vector3(-200f, 0f, 0f),
            hand.LocalPosition + new Vector3(200f, 0f, 0f), 1.2f, Tweener.StartBehaviour.OnShow);
        ScreenUI.Localized(ScreenUI.Label("HintText", hint, "Drag to move", 540f, 1620f, 900f, 80f, 60f, Color.White), "UI_DRAG_TO_MOVE");
        return screen;
    }

    /// <summary>
    /// Parts of both kinds of win are built on one canvas, and the tween lists at the end tell them
    /// apart. Header, needle swing and buttons must exist before those lists and the dial's fields
    /// can refer to them.
    /// </summary>
    private static CanvasWin Win(MainSceneContext ctx, Transform coinIcon)
    {
        var screen = ScreenUI.Screen<CanvasWin>(ctx, "CanvasWin", 20);
        var t = screen.Transform;
        var header = ScreenUI.Localized(ScreenUI.Label("Header", t, "LEVEL COMPLETE!", 540f, 420f, 1000f, 140f, 96f, Palette.Gold), "UI_LEVEL_COMPLETE");
        header.OutlineColor = Palette.Ink;
        header.OutlineWidth = 4f;
        var confetti = ScreenUI.Box("Confetti", t, Color.White, 540f, 420f, 1000f, 220f).WithSprite(UISprites.Confetti());
        confetti.GetComponent<Image>().RaycastTarget = false;
        // Behind the header.
        confetti.SetSiblingIndex(header.Transform.GetSiblingIndex());

        var dial = ScreenUI.Box("Dial", t, Palette.Panel, 540f, 930f, 760f, 420f).Rounded();
        var bonus = dial.GameObject.AddComponent<BonusMultiplier>();
        DialSegments(dial);
        // The needle hangs from this node, so turning the node swings the needle about 540, 1150.
        // DialSegments centres its sectors on the same point, and moving only one would put needle
        // and sectors out of step.
        var needlePivot = ScreenUI.Node("ArrowParent", dial, 540f, 1150f, 30f, 30f);
        ScreenUI.Box("Needle", needlePivot, Palette.Ink, 540f, 790f, 30f, 340f);
        bonus.m_ArrowParent = needlePivot;
        // Swings between 70 degrees on either side of the vertical. It starts manually, and the
        // dial's component holds the tween to control it.
        bonus.m_MultiplierRotationLoop = ScreenUI.Swing(needlePivot.GameObject, Tweener.Type.Rotate, new Vector3(0f, 0f, -70f),
            new Vector3(0f, 0f, 70f), 1f, Tweener.StartBehaviour.Manual);
        bonus.m_MultiplierAngleValue = 180f;
        // Limits and values pair up by index, measured in degrees from the vertical: up to 15 goes
        // with 5, up to 35 with 4, up to 55 with 3, up to 75 with 2. A needle at 40 degrees lies
        // between 35 and 55, where the dial is painted x3. The swing ends at 70, so it stays
        // within the last limit.
        bonus.m_AngleMultiplierLimits = [15f, 35f, 55f, 75f];
        bonus.m_MultiplierValues = [5f, 4f, 3f, 2f];
        // Canvas and dial refer to each other: this is the way back, and m_BonusMultiplier below
        // is the way there.
        bonus.m_CanvasWin = screen;

        var coin = UISprites.Coin();
        // On a pill of its own, so that it never reads as one with a figure of the world behind it (the ramp's "x1.8").
        ScreenUI.Box("RunCoinsPill", t, Palette.Ink with { A = 0.85f }, 540f, 640f, 460f, 110f).Rounded().GetComponent<Image>().RaycastTarget = false;
        ScreenUI.Box("RunCoinIcon", t, Palette.Gold, 400f, 640f, 70f, 70f).WithSprite(coin);
        var coins = ScreenUI.Label("RunCoins", t, "0", 560f, 640f, 400f, 90f, 64f, Color.White);
        // The counter sits on the label's own object and is what the dial gets, so the run's coins
        // are changed through it and not by setting the text directly.
        var counting = coins.GameObject.AddComponent<CountingText>();
        counting.m_RichTextText = coins;
        counting.m_IsRichTextText = true;
        bonus.m_TextCoins = counting;
        // The coins the dial would give belong to the dial's entrance: a plain win does not show them.
        var gainLine = ScreenUI.Node("GainLine", t, 540f, 1200f, 560f, 80f);
        // Icon and figure share the gain line as parent, so the one scale tween on that node
        // brings both in.
        MobileServices.ConsentUI.Box("GainCoinIcon", gainLine, Palette.Gold, new Vector2(-120f, 0f), new Vector2(60f, 60f)).WithSprite(coin);
        bonus.m_GainMultiplierTexts = [ScreenUI.LabelAt("Gain", gainLine, "0", new Vector2(20f, 0f), new Vector2(400f, 80f), 60f, Palette.Gold)];
        bonus.m_CoinsEarned = ScreenUI.Node("CoinsEarned", t, 540f, 1200f, 10f, 10f).GameObject;

        var adFace = ScreenUI.ButtonFace("MultiplierAdButton", t, Palette.Reward, Palette.RewardShadow, 540f, 1400f, 620f, 170f);
        var ad = adFace.GameObject.AddComponent<RewardedAdButton>();
        ad.m_PlacementName = "win_multiplier";
        ad.m_IncludedInPlaytests = true;
        bonus.m_MultiplierRewardedAdButton = ad;
        // The caption is shifted 50 to the right to make room for the video picture at -200.
        bonus.m_IndicatorMultiplierTexts =
            [ScreenUI.LabelAt("Label", adFace.Transform, "GET x1", new Vector2(50f, 0f), new Vector2(480f, 170f), 64f, Color.White)];
        MobileServices.ConsentUI.Picture("Video", adFace.Transform, UISprites.Video(), Color.White, new Vector2(-200f, 0f), new Vector2(84f, 84f));
        var decline = ScreenUI.Localized(ScreenUI.Label("NoThanks", t, "No thanks", 540f, 1600f, 400f, 90f, 44f, Palette.Mist), "UI_NO_THANKS");
        // The label has no button face behind it, so the text itself must take raycasts for its
        // Button to receive taps.
        decline.RaycastTarget = true;
        decline.GameObject.AddComponent<Button>().OnClick.AddListener(screen.NextButton);
        bonus.m_CoinBurstSpawner = MenuScreensContent.CoinBurst("RewardBurst", t, coinIcon);

        screen.m_BonusMultiplier = bonus;
        // Built at the same spot as PickupStart. PickupEnd lies 600 higher, over the dial, which
        // is centred at 930.
        screen.m_MultiplierTransform = ScreenUI.Box("Pickup", t, Palette.Hex(0x00E676), 540f, 1500f, 120f, 120f).WithSprite(UISprites.TimesBadge()).GameObject;
        screen.m_MultiplierStartPosition = ScreenUI.Node("PickupStart", t, 540f, 1500f, 10f, 10f);
        screen.m_MultiplierEndPosition = ScreenUI.Node("PickupEnd", t, 540f, 900f, 10f, 10f);

        // Entrance for a win without the dial. This call also creates the header's tween, which
        // the second list looks up, so it has to run first.
        screen.m_TweenersNoMultiplicator =
        [
            ScreenUI.ScaleIn(header.GameObject, 0.4f, 0f),
            ScreenUI.ScaleIn(confetti.GameObject, 0.3f, 0.2f),
        ];
        // The decline text waits for a delay of 1 before fading in. Start and target are the same
        // colour apart from alpha, so only its opacity changes.
        var fade = decline.GameObject.AddComponent<Tweener>();
        fade.m_AnimationType = Tweener.Type.Color;
        fade.m_SpecifyStartEndValues = true;
        fade.StartColor = Palette.Mist with { A = 0f };
        fade.TargetColor = Palette.Mist;
        fade.m_Duration = 0.3f;
        fade.m_DelayOnStart = 1f;
        fade.m_AutoStart = Tweener.StartBehaviour.Manual;
        // Entrance for a win with the dial. It reuses the header's tween instead of adding a
        // second one that would compete for the same scale, and it leaves the confetti out.
        screen.m_TweenersMultiplicator =
        [
            header.GameObject.GetComponent<Tweener>(),
            ScreenUI.ScaleIn(dial.GameObject, 0.35f, 0.1f),
            ScreenUI.ScaleIn(gainLine.GameObject, 0.3f, 0.3f),
            ScreenUI.ScaleIn(adFace.GameObject, 0.3f, 0.3f),
            fade,
        ];
        return screen;
    }

    /// <summary>
    /// The dial's half-disc in sectors from the sides to the middle: ×2, ×3, ×4 and ×5, in degrees from the vertical
    /// the needle swings about.
    /// </summary>
    private static void DialSegments(RectTransform dial)
    {
        // The sectors meet edge to edge from -90 to 90, so together they cover exactly half a
        // disc. Their inner edges at 15, 35 and 55 repeat the limits set in Win.
        var orange = Palette.Hex(0xFF8C42);
        (string Text, Color Color, float From, float To)[] sectors =
        [
            ("x2", Palette.Buy, -90f, -55f), ("x3", Palette.Play, -55f, -35f), ("x4", orange, -35f, -15f), ("x5", Palette.Danger, -15f, 15f),
            ("x4", orange, 15f, 35f), ("x3", Palette.Play, 35f, 55f), ("x2", Palette.Buy, 55f, 90f),
        ];
        var disc = UISprites.Circle();
        foreach (var (text, color, from, to) in sectors)
        {
            var pivot = ScreenUI.Node("Sector " + text, dial, 540f, 1150f, 10f, 10f);
            var wedge = MobileServices.ConsentUI.Box("Wedge", pivot, color, Vector2.Zero, new Vector2(680f)).WithSprite(disc);
            // A positive z rotation turns counter-clockwise while the sectors are measured
            // clockwise, hence the minus sign. For the first x2 sector, from is -90, so the wedge
            // turns by 90 and its start moves from the top to the left.
            wedge.LocalEulerAngles = new Vector3(0f, 0f, -from);
            var image = wedge.GetComponent<Image>();
            image.RaycastTarget = false;
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            image.FillOrigin = 2;
            image.FillClockwise = true;
            // The share of the full circle: the x5 sector spans 30 degrees, so it fills 30 / 360,
            // about 0.083.
            image.FillAmount = (to - from) / 360f;
            // With angles counted from the vertical, sine gives x and cosine gives y. The first x2
            // sector has its middle at -72.5 degrees, which puts its label near (-238, 75). Only
            // the wedge is rotated, not the pivot, so the labels stay upright.
            var middle = (from + to) / 2f * MathF.PI / 180f;
            ScreenUI.LabelAt("Label", pivot, text, new Vector2(MathF.Sin(middle), MathF.Cos(middle)) * 250f, new Vector2(90f, 60f), 36f, Color.White);
        }
    }

    /// <summary>
    /// Unlike the win screen, it keeps no references to its parts: the retry button calls the
    /// canvas directly.
    /// </summary>
    private static CanvasLose Lose(MainSceneContext ctx)
    {
        var screen = ScreenUI.Screen<CanvasLose>(ctx, "CanvasLose", 20);
        screen.m_BroadcastMessages = true;
        var t = screen.Transform;
        ScreenUI.Box("Dim", t, new Color(0f, 0f, 0f, 0.55f), 540f, 960f, ScreenUI.Width, ScreenUI.Height);
        var header = ScreenUI.Localized(ScreenUI.Label("Header", t, "LEVEL FAILED", 540f, 600f, 1000f, 140f, 96f, Palette.Danger), "UI_LEVEL_FAILED");
        header.OutlineColor = Color.White;
        header.OutlineWidth = 4f;
        ScreenUI.Box("Skull", t, Palette.Disabled, 540f, 860f, 240f, 240f).WithSprite(UISprites.Skull());
        var retry = ScreenUI.Localized(ScreenUI.Button("RetryButton", t, "RETRY", 540f, 1400f, 560f, 170f, Palette.Play, Palette.PlayShadow, screen.ButtonRetry, 80f), "UI_RETRY");
        // Header and retry button animate by themselves through OnShow, so no list of tweens is
        // handed to the canvas.
        ScreenUI.ScaleIn(header.GameObject, 0.4f, 0f, Tweener.StartBehaviour.OnShow);
        ScreenUI.ScaleIn(retry.GameObject, 0.35f, 0.2f, Tweener.StartBehaviour.OnShow);
        return screen;
    }
}

/*
 * Sets up the menu on each show, keeps its buy buttons in step with coins and board, and passes
 * the player on to a run or to unit selection. _Show picks the buttons by level, plays or skips
 * their entrance by the previous state, and may start the boss announcement routine. That routine
 * waits on the ad flag kept by OnAdStatusChanged before it starts its tweens. Board changes
 * refresh the buttons at once, coin changes after a short delay.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brelvik.Audio;
using Brelvik.MobileToolkit.Ads;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using Engine.Tweening;
using Tweener = Brelvik.Tweeners.Tweener;

namespace tamsori.KLX;

/// <summary>
/// The main menu over the merge grid: the play button, the buy-unit button with its price and affordable look,
/// the free-unit button, and a short boss announcement before a boss level, played once the menu can be seen
/// (after a full-screen ad that the level's end brought). With no room on the board both buy buttons look
/// unavailable and tell the player to merge.
/// </summary>
public class CanvasMenu : BaseCanvas
{
    private const float BUTTON_CHECK_DELAY = 0.2f;
    /// <summary>
    /// Both fade-out values time the closing tween and also the routine's wait, so IsAnnouncingBoss
    /// turns false just as the group has faded.
    /// </summary>
    private const float ANNOUNCEMENT_FADE_OUT_DELAY = 2.5f;
    private const float ANNOUNCEMENT_FADE_OUT = 0.45f;

    public const string BOARD_FULL_MESSAGE = "The board is full, try to merge";

    public RichTextLabel[] m_PriceText = new RichTextLabel[0];
    public RichTextLabel[] m_RewardedCountText = new RichTextLabel[0];
    public GameObject m_ButtonBuyUnit;
    public GameObject m_ButtonPayEnable;
    public GameObject m_ButtonPayDisable;
    public GameObject m_RewardedPay;
    public Tweener[] m_Tweens = new Tweener[0];
    public CanvasGroup m_Group;
    public Image m_SkullImage;
    public Transform m_TextBoss;
    public Transform m_TextLevel;
    public AnimationCurve m_SkullAnimationRotation = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve m_SkullAnimationScale = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    [NonSerialized] private bool m_FullScreenAdShown;
    [NonSerialized] private Routine m_Announcement;
    [NonSerialized] private Subscription m_CoinsEarned;
    [NonSerialized] private Subscription m_CoinsSpent;
    [NonSerialized] private CharacterGridManager m_Grid;

    /// <summary>True from the menu's show until a due boss announcement has played out.</summary>
    public bool IsAnnouncingBoss { get; private set; }

    /// <summary>Follows the board from the start, so that the look is right once the grid's cells are built.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_Grid = CharacterGridManager.Instance;
        if (m_Grid != null)
            m_Grid.OnBoardChanged += CheckIfEnableButton;
    }

    protected override void OnStart()
    {
        // Added on top of each tween's own delay, which keeps their stagger while the transition
        // opens. It must run once, as a second pass would add the delay again.
        var entranceDelay = 2f * FlowManager.Instance.m_TransitionFadeOutDuration;
        foreach (var tween in m_Tweens)
            tween.m_DelayOnStart += entranceDelay;
        m_CoinsEarned = BaseDataManager.ListenToCoinsEarned(CheckIfEnableButton);
        m_CoinsSpent = BaseDataManager.ListenToCoinsSpent(CheckIfEnableButton);
        AdManager.OnAdStatusChanged += OnAdStatusChanged;
    }

    protected override void OnDestroy()
    {
        AdManager.OnAdStatusChanged -= OnAdStatusChanged;
        m_CoinsEarned.Dispose();
        m_CoinsSpent.Dispose();
        // This tests the stored reference alone, bypassing any overloaded equality, so the handler
        // is removed from the grid that OnCreate found.
        if (m_Grid is not null)
            m_Grid.OnBoardChanged -= CheckIfEnableButton;
        base.OnDestroy();
    }

    protected override IEnumerator _Show()
    {
        // On level 0 both buy buttons are hidden, so their look needs no check.
        var canBuy = DataManager.Instance.Data.Level != 0;
        m_ButtonBuyUnit.SetActive(canBuy);
        m_RewardedPay.SetActive(canBuy);
        if (canBuy)
            CheckIfEnableButton();

        var previous = BaseGameManager.Instance.PreviousState;
        // The entrance plays after these states only. From others, such as SELECT_UNIT, the
        // buttons are set straight to full size.
        if (previous is State.MENU or State.WIN or State.LOSE or State.UNLOCK)
        {
            foreach (var tween in m_Tweens)
                if (tween.GameObject.ActiveInHierarchy)
                    tween.Play();
        }
        else
        {
            foreach (var tween in m_Tweens)
                tween.Transform.LocalScale = Vector3.One;
        }

        // Runs before the decision below, so an announcement left from an earlier show is cleared
        // even when no new one is due.
        ResetBossAnnouncement();
        // Coming back from a loss, the merge tutorial, unit selection or the settings does not
        // play the announcement.
        if (BossCinematicManager.ShouldLoadCinematic(1)
            && previous is not (State.MERGE_TUTO or State.LOSE or State.SELECT_UNIT or State.SETTINGS))
            m_Announcement = StartRoutine(AnnounceBossOnceSeen());

        UpdateUI();
        yield break;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void Play()
    {
        AudioManager.Play(AudioEvents.UIButton);
        GameManager.Instance.InGame();
    }

    public void BuyUnitCurrency()
    {
        AudioManager.Play(AudioEvents.UIButton);
        var shop = SelectUnitManager.Instance;
        // A full board is told first: saving coins would not make room.
        if (shop.BoardIsFull())
        {
            CanvasBannerMessage.Instance.ShowMessage(BOARD_FULL_MESSAGE);
            return;
        }
        if (!shop.CanBuyWithCurrency())
        {
            CanvasBannerMessage.Instance.ShowMessage("Not enough coins");
            return;
        }
        // Set before the state change, so the choice is in place when listeners react to it.
        shop.DisplayType = UnitDisplayType.Currency;
        GameManager.Instance.InSelectUnit();
    }

    /// <summary>
    /// Price and free-unit count are written here and not in CheckIfEnableButton, so code that
    /// changes either while the menu is open has to call this.
    /// </summary>
    public void UpdateUI()
    {
        var price = SelectUnitManager.Instance.GetCost().ToString(CultureInfo.InvariantCulture);
        foreach (var label in m_PriceText)
            label.Text = price;
        var count = RewardedCountText();
        foreach (var label in m_RewardedCountText)
            label.Text = count;
    }

    /// <summary>"n/5": the free units left today out of the daily number.</summary>
    public static string RewardedCountText() =>
        DataManager.Instance.Data.RewardedNewUnitCount.ToString(CultureInfo.InvariantCulture) + "/"
        + Data.REWARDED_UNIT_PER_DAY.ToString(CultureInfo.InvariantCulture);

    /// <summary>The buy button looks affordable when the coins reach the price and the board has room; the free-unit button follows the board too.</summary>
    public void CheckIfEnableButton()
    {
        var shop = SelectUnitManager.Instance;
        // Enough coins on a full board still give the disabled look, matching BuyUnitCurrency,
        // which refuses in both cases.
        var affordable = shop.CanBuyWithCurrency() && !shop.BoardIsFull();
        m_ButtonPayEnable.SetActive(affordable);
        m_ButtonPayDisable.SetActive(!affordable);
        if (m_RewardedPay.TryGetComponent<RewardedUnitAdsButton>(out var freeUnit))
            freeUnit.RefreshAspect();
    }

    /// <summary>
    /// Takes the coins-spent event; the amount is ignored, because the delayed check reads the shop
    /// afresh 0.2 s later.
    /// </summary>
    public void CheckIfEnableButton(int amount) => Invoke(nameof(CheckIfEnableButton), BUTTON_CHECK_DELAY);

    /// <summary>
    /// Same delayed check for the coins-earned event, whose handler also receives a position.
    /// </summary>
    public void CheckIfEnableButton(int amount, Vector3? position) => Invoke(nameof(CheckIfEnableButton), BUTTON_CHECK_DELAY);

    private IEnumerator AnnounceBossOnceSeen()
    {
        IsAnnouncingBoss = true;
        // Two conditions cover the ad's whole life: pending until it appears, then the flag while
        // it is on screen.
        while (BaseAdDisplayer.IsAdPending || m_FullScreenAdShown)
            yield return null;
        PlayBossAnnouncement();
        // Waits 2.5 + 0.45 = 2.95 s, the moment the closing fade ends.
        yield return new WaitSeconds(ANNOUNCEMENT_FADE_OUT_DELAY + ANNOUNCEMENT_FADE_OUT);
        IsAnnouncingBoss = false;
        m_Announcement = null;
    }

    private void OnAdStatusChanged(AdType type, AdStatus status)
    {
        // Other ad types do not cover the menu's announcement, so they leave the flag alone.
        if (type is not (AdType.Interstitial or AdType.RewardedVideo))
            return;
        // A failed show clears the flag just as a closed ad does, otherwise the announcement would
        // wait forever; remaining statuses change nothing.
        if (status == AdStatus.Show)
            m_FullScreenAdShown = true;
        else if (status is AdStatus.Hide or AdStatus.ShowError)
            m_FullScreenAdShown = false;
    }

    private void ResetBossAnnouncement()
    {
        // The routine is stopped first, as one still waiting for an ad could start the tweens
        // after this reset.
        if (m_Announcement != null)
            StopRoutine(m_Announcement);
        m_Announcement = null;
        IsAnnouncingBoss = false;
        // Delayed tweens count too: a fade still queued from the last announcement would bring the
        // group back after its alpha is zeroed.
        m_Group.KillTweens();
        m_SkullImage.KillTweens();
        m_TextBoss.KillTweens();
        m_TextLevel.KillTweens();
        m_SkullImage.Transform.KillTweens();
        m_TextBoss.LocalScale = Vector3.Zero;
        m_TextLevel.LocalScale = Vector3.Zero;
        m_SkullImage.Transform.LocalScale = Vector3.Zero;
        m_Group.Alpha = 0f;
    }

    /// <summary>
    /// Relies on ResetBossAnnouncement having set scales and alpha to zero. The group fades in from
    /// 0.7 to 0.95 s, the skull turns upright from 0.8 to 1.35 s, and the texts pop at 0.95 and
    /// 1.15 s, the last ending at 1.5 s. All of it then stays until the fade-out at 2.5 s.
    /// </summary>
    private void PlayBossAnnouncement()
    {
        AudioManager.Play(AudioEvents.BossLevel, false, 1f, 0.4f, 0f, 1f);
        var skull = m_SkullImage.Transform;
        skull.KillTweens();
        skull.EulerAngles = new Vector3(0f, 0f, -180f);
        m_Group.TweenAlpha(1f, 0.25f).SetDelay(0.7f);
        skull.TweenRotation(Vector3.Zero, 0.55f).SetDelay(0.8f).SetEase(m_SkullAnimationRotation);
        skull.TweenLocalScale(Vector3.One, 0.45f).SetDelay(0.8f).SetEase(m_SkullAnimationScale);
        m_TextBoss.TweenLocalScale(Vector3.One, 0.35f).SetDelay(0.95f).SetEase(Ease.InOutBack);
        m_TextLevel.TweenLocalScale(Vector3.One, 0.35f).SetDelay(1.15f).SetEase(Ease.InOutBack);
        m_Group.TweenAlpha(0f, ANNOUNCEMENT_FADE_OUT).SetDelay(ANNOUNCEMENT_FADE_OUT_DELAY);
    }
}

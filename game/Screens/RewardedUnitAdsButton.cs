using Brelvik.Audio;
using Brelvik.MobileToolkit.Ads;
using Brelvik.SavedPrefsFields;
using Brelvik.Widgets;
using Engine;

namespace tamsori.KLX;

/// <summary>
/// The menu's free-unit button: a unit offer for a rewarded video, a few per day. When today's units are used up
/// it counts down to the refill time kept in the stored preferences and refills once that time has passed. With no
/// room on the board it offers no video: it looks unavailable and tells the player to merge.
/// </summary>
public class RewardedUnitAdsButton : Behaviour
{
    public const string TIMESTAMP_FIELD = "RewardedUnitTimestamp";
    private const string REFILL_PREFIX = "REFILL IN : ";

    public GameObject m_ClaimAds;
    public GameObject m_NoClaimAds;
    public GameObject m_NoMoreAds;
    public GameObject m_BoardFull;
    public RichTextLabel[] m_RewardedCountText = new RichTextLabel[0];
    public RewardedAdButton m_RewardedAdButton;
    public Button m_Button;
    public RichTextLabel m_TimeTextField;
    [NonSerialized] public DoubleSavedPrefsField m_SavedPrefsTimestamp;

    private long m_ShownSecondsLeft = long.MinValue;
    [NonSerialized] private bool? m_VideoReady;

    protected override void OnCreate()
    {
        m_RewardedAdButton.OnRewardedAdStatusChanged.AddListener(ChangeButtonAspect);
        m_RewardedAdButton.OnRewardedAdCompleted.AddListener(BuyUnitRewarded);
        m_Button.OnClick.AddListener(OnClick);
    }

    protected override void OnStart() =>
        m_SavedPrefsTimestamp = new DoubleSavedPrefsField(TIMESTAMP_FIELD, OneDayFromNow());

    protected override void OnUpdate()
    {
        var left = TimeLeft();
        var secondsLeft = (long)System.Math.Floor(left.TotalSeconds);
        if (secondsLeft != m_ShownSecondsLeft)
        {
            m_ShownSecondsLeft = secondsLeft;
            m_TimeTextField.Text = FormatTimeLeft(left);
        }
        if (IsTimeStampOver() && Record.RewardedNewUnitCount <= 0)
        {
            Record.RewardedNewUnitCount = Data.REWARDED_UNIT_PER_DAY;
            InitializeTimeStamp();
            ChangeButtonAspect(AdManager.IsAdReady(AdType.RewardedVideo));
        }
    }

    public void ChangeButtonAspect(bool isAvailable)
    {
        m_VideoReady = isAvailable;
        var count = CanvasMenu.RewardedCountText();
        foreach (var label in m_RewardedCountText)
            label.Text = count;
        var unitsLeft = Record.RewardedNewUnitCount >= 1;
        var boardFull = isAvailable && unitsLeft && SelectUnitManager.Instance.BoardIsFull();
        var claim = isAvailable && unitsLeft && !boardFull;
        var usedUp = isAvailable && !unitsLeft;
        m_ClaimAds.SetActive(claim);
        m_RewardedAdButton.GameObject.SetActive(claim);
        m_Button.GameObject.SetActive(!claim);
        m_NoMoreAds.SetActive(usedUp);
        m_NoClaimAds.SetActive(!isAvailable);
        m_BoardFull.SetActive(boardFull);
    }

    /// <summary>
    /// Chooses the look again for the last video status, after the board or the count changed; nothing before the
    /// ad button has told its first status (a look chosen earlier would switch the ad button off before its first frame).
    /// </summary>
    public void RefreshAspect()
    {
        if (m_VideoReady is { } ready)
            ChangeButtonAspect(ready);
    }

    public void BuyUnitRewarded(bool complete)
    {
        if (Record.RewardedNewUnitCount <= 0)
        {
            CanvasBannerMessage.Instance.ShowMessage(RefillMessage());
            return;
        }
        if (!complete)
        {
            CanvasBannerMessage.Instance.ShowMessage("An error occurred");
            return;
        }
        var shop = SelectUnitManager.Instance;
        if (shop.BoardIsFull())
        {
            // An offer with no unit that fits the board would leave the selection screen without a way out.
            CanvasBannerMessage.Instance.ShowMessage(CanvasMenu.BOARD_FULL_MESSAGE);
            return;
        }
        shop.DisplayType = UnitDisplayType.Rewarded;
        GameManager.Instance.InSelectUnit();
    }

    public void OnClick()
    {
        AudioManager.Play(AudioEvents.UIButton);
        var message = Record.RewardedNewUnitCount <= 0 ? RefillMessage()
            : SelectUnitManager.Instance.BoardIsFull() ? CanvasMenu.BOARD_FULL_MESSAGE
            : "No ads to display";
        CanvasBannerMessage.Instance.ShowMessage(message);
    }

    /// <summary>The refill time has passed (the last second before it counts as passed).</summary>
    public bool IsTimeStampOver() => TimeLeft().TotalSeconds < 1;

    /// <summary>When the refill time has passed: a new one a day ahead and a full count, both stored at once.</summary>
    public void InitializeTimeStamp()
    {
        if (IsTimeStampOver())
        {
            m_SavedPrefsTimestamp.SetValue(OneDayFromNow());
            Record.RewardedNewUnitCount = Data.REWARDED_UNIT_PER_DAY;
            DataManager.Instance.PrepareSaveAndStore();
        }
        m_SavedPrefsTimestamp.Save(true);
    }

    protected override void OnDestroy()
    {
        m_RewardedAdButton.OnRewardedAdStatusChanged.RemoveListener(ChangeButtonAspect);
        m_RewardedAdButton.OnRewardedAdCompleted.RemoveListener(BuyUnitRewarded);
        m_Button.OnClick.RemoveListener(OnClick);
    }

    private static Data Record => DataManager.Instance.Data;

    private static double OneDayFromNow() => DateTime.Now.AddDays(1).ToTimestamp();

    private TimeSpan TimeLeft() => TimeSpan.FromSeconds(m_SavedPrefsTimestamp.Value.SecondsUntilTimestamp());

    private string RefillMessage() => REFILL_PREFIX + FormatTimeLeft(TimeLeft());

    /// <summary>hh:mm:ss of the time left, hours in total (a refill a day or more away reads 24 or more).</summary>
    private static string FormatTimeLeft(TimeSpan left) => System.Math.Max(0, (int)left.TotalSeconds).ToCountdownString(hasHours: true);
}

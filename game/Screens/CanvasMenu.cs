using System.Collections;
using System.Globalization;
using System.Numerics;
using Brelvik.Audio;
using Brelvik.Templates.Core;
using Brelvik.Widgets;
using Engine;
using Engine.Tweening;
using Tweener = Brelvik.Tweeners.Tweener;

namespace tamsori.KLX;

/// <summary>
/// The main menu over the merge grid: the play button, the buy-unit button with its price and affordable look,
/// the free-unit button, and a short boss announcement before a boss level.
/// </summary>
public class CanvasMenu : BaseCanvas
{
    private const float BUTTON_CHECK_DELAY = 0.2f;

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

    protected override void OnCreate() => base.OnCreate();

    protected override void OnStart()
    {
        var entranceDelay = 2f * FlowManager.Instance.m_TransitionFadeOutDuration;
        foreach (var tween in m_Tweens)
            tween.m_DelayOnStart += entranceDelay;
        BaseDataManager.Instance.OnCoinsEarned += CheckIfEnableButton;
        BaseDataManager.Instance.OnCoinsSpent += CheckIfEnableButton;
    }

    protected override IEnumerator _Show()
    {
        var canBuy = Data.Instance.Level != 0;
        m_ButtonBuyUnit.SetActive(canBuy);
        m_RewardedPay.SetActive(canBuy);
        if (canBuy)
            CheckIfEnableButton();

        var previous = BaseGameManager.Instance.PreviousState;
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

        ResetBossAnnouncement();
        if (BossCinematicManager.ShouldLoadCinematic(1)
            && previous is not (State.MERGE_TUTO or State.LOSE or State.SELECT_UNIT or State.SETTINGS))
            PlayBossAnnouncement();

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
        if (!shop.CanBuyWithCurrency())
        {
            CanvasBannerMessage.Instance.ShowMessage("Not enough coins");
            return;
        }
        if (shop.BoardIsFull())
        {
            CanvasBannerMessage.Instance.ShowMessage("The board is full, try to merge");
            return;
        }
        shop.DisplayType = UnitDisplayType.Currency;
        GameManager.Instance.InSelectUnit();
    }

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
        Data.Instance.RewardedNewUnitCount.ToString(CultureInfo.InvariantCulture) + "/"
        + Data.REWARDED_UNIT_PER_DAY.ToString(CultureInfo.InvariantCulture);

    public void CheckIfEnableButton()
    {
        var affordable = SelectUnitManager.Instance.CanBuyWithCurrency();
        m_ButtonPayEnable.SetActive(affordable);
        m_ButtonPayDisable.SetActive(!affordable);
    }

    public void CheckIfEnableButton(int amount) => Invoke(nameof(CheckIfEnableButton), BUTTON_CHECK_DELAY);

    public void CheckIfEnableButton(int amount, Vector3? position) => Invoke(nameof(CheckIfEnableButton), BUTTON_CHECK_DELAY);

    private void ResetBossAnnouncement()
    {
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
        m_Group.TweenAlpha(0f, 0.45f).SetDelay(2.5f);
    }
}

using System.Globalization;
using Brelvik.Controls;
using Brelvik.Widgets;
using Engine;

namespace tamsori.KLX;

/// <summary>
/// The win screen's dial after a run that took the multiplier pickup: the value under the swinging arrow, paid
/// through a rewarded video as the run's coins once more for each step above 1.
/// </summary>
public class BonusMultiplier : ArrowMultiplier
{
    private const float COIN_DELAY = 1f;
    private const float DELAY_BEFORE_NEXT = 3f;
    private const float COUNT_DURATION = 1f;
    private const int COINS_PER_SPRITE = 25;
    private const int MAX_KEPT_GAIN_TEXTS = 32;

    public RewardedAdButton m_MultiplierRewardedAdButton;
    public RichTextLabel[] m_GainMultiplierTexts = new RichTextLabel[0];
    public RichTextLabel[] m_IndicatorMultiplierTexts = new RichTextLabel[0];
    public GameObject m_CoinsEarned;
    public CountingText m_TextCoins;
    public SpriteBurstSpawner m_CoinBurstSpawner;
    public CanvasWin m_CanvasWin;
    public int m_FinalScore;

    [NonSerialized] private readonly Dictionary<float, string> m_IndicatorTexts = new();
    [NonSerialized] private readonly Dictionary<int, string> m_GainTexts = new();
    [NonSerialized] private CultureInfo m_TextsCulture;

    public int FinalScore => m_FinalScore;

    public override void Initialization()
    {
        base.Initialization();
        m_MultiplierRewardedAdButton.Enabled = true;
        Unsubscribe();
        m_MultiplierRewardedAdButton.OnRewardedAdCompleted.AddListener(RewardAdCompleted);
        m_MultiplierRewardedAdButton.OnClick.AddListener(StopTween);
        m_FinalScore = Library.Instance.TotalCurrencyTookInLevel;
        CountRunCoins(m_FinalScore);
    }

    /// <summary>The screen's coin line counts from 0 to <paramref name="coins"/>.</summary>
    public void CountRunCoins(int coins) => m_TextCoins.CountFromTo(0, coins, COUNT_DURATION);

    // The arrow keeps sweeping the sectors, so each label is written once and reused.
    protected override void SetMultiplierValue()
    {
        var culture = CultureInfo.CurrentCulture;
        if (!ReferenceEquals(culture, m_TextsCulture) || m_GainTexts.Count >= MAX_KEPT_GAIN_TEXTS)
        {
            m_IndicatorTexts.Clear();
            m_GainTexts.Clear();
            m_TextsCulture = culture;
        }
        if (!m_IndicatorTexts.TryGetValue(m_MultiplierSelected, out var indicator))
            m_IndicatorTexts[m_MultiplierSelected] = indicator = "GET x" + m_MultiplierSelected.ToString("G7", culture);
        foreach (var label in m_IndicatorMultiplierTexts)
            label.Text = indicator;
        var value = GetFinalValue();
        if (!m_GainTexts.TryGetValue(value, out var gain))
            m_GainTexts[value] = gain = value.ToString(CultureInfo.InvariantCulture);
        foreach (var label in m_GainMultiplierTexts)
            label.Text = gain;
    }

    public void RewardAdCompleted(bool completed)
    {
        m_MultiplierRewardedAdButton.Enabled = false;
        if (!completed)
            m_MultiplierSelected = 1f;
        EarnReward(DELAY_BEFORE_NEXT);
        Unsubscribe();
    }

    public void EarnReward(float delayBeforeNext)
    {
        Invoke(nameof(EarnCoins), COIN_DELAY);
        m_CoinBurstSpawner.Spawn(EarnMoneyValue() / COINS_PER_SPRITE, 0, m_CoinsEarned.Transform.Position);
        ControlManager.Instance.AddLock(LOCK_NAME);
        Invoke(nameof(ChangeState), delayBeforeNext);
    }

    /// <summary>Credits the reward and stores the record, so that a scene load right after keeps it.</summary>
    public void EarnCoins()
    {
        var coins = EarnMoneyValue();
        EventManager.Send_GA_Event_Source(coins);
        DataManager.Instance.WinCoins(coins, m_ArrowParent.Position);
        DataManager.Instance.PrepareSaveAndStore();
    }

    public void ChangeState()
    {
        ControlManager.Instance.ReleaseLock(LOCK_NAME);
        m_CanvasWin.NextButton();
    }

    public void Unsubscribe()
    {
        m_MultiplierRewardedAdButton.OnRewardedAdCompleted.RemoveListener(RewardAdCompleted);
        m_MultiplierRewardedAdButton.OnClick.RemoveListener(StopTween);
    }

    public int EarnMoneyValue() => (int)((m_MultiplierSelected - 1f) * m_FinalScore);

    public int GetFinalValue() => (int)(m_MultiplierSelected * m_FinalScore);
}

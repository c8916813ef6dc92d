using System.Collections;
using System.Numerics;
using Brelvik.Audio;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// A coin on the track: claimed by a unit's touch during a run, it hops onto the unit and is credited to the record
/// and the run's coins (<see cref="Library.CreditRunCoins"/>). When the run ends before it lands it is credited then
/// (<see cref="CreditNow"/>) and lands without paying again.
/// </summary>
public class CurrencyBlockBehaviour : Behaviour
{
    private const float AUTO_COLLECT_PAUSE = 0.6f;
    private const float HOP_HEIGHT = 1.5f;

    public float m_JumpTime = 0.35f;
    public float m_JumpTimer;
    public bool m_Collected;
    public float m_CollectedXPosition;
    public float m_CollectedZPosition;
    public Transform m_Target;
    public float m_CurrencyAmount;
    public bool m_WaitCollect;

    [NonSerialized] private int m_ClaimedCredit;
    [NonSerialized] private bool m_Credited;

    /// <summary>At the coin's first activation, so a coin credited in the frame it is taken is worth its value.</summary>
    protected override void OnCreate()
    {
        var library = Library.Instance;
        m_CurrencyAmount = library.CurrencyPerCube * library.CurrencyMultiplier;
    }

    /// <summary>A coin taken again after a pool clear starts from a cleared claim.</summary>
    protected override void OnEnable() => ResetDefaultValue();

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_Collected || !other.CompareTag("Player") || !IsRunOn())
            return;
        Claim();
        JumpToward(other.Transform);
    }

    /// <summary>True while the coin is claimed and not yet credited.</summary>
    public bool IsOwed => m_Collected && !m_Credited;

    /// <summary>Credits a claimed coin at once; its flight goes on and its landing pays nothing more.</summary>
    public void CreditNow()
    {
        if (!IsOwed)
            return;
        m_Credited = true;
        Library.Instance.CreditRunCoins(m_ClaimedCredit);
    }

    protected override void OnUpdate()
    {
        if (m_WaitCollect || !m_Collected)
            return;
        if (m_Target != null && m_JumpTime > m_JumpTimer)
        {
            m_JumpTimer += Time.DeltaTime;
            FollowXZ(m_JumpTimer / m_JumpTime);
            return;
        }
        Collect();
    }

    /// <summary>Credits the coin with the level's multiplier (unless already credited), plays the collection effect and returns the coin.</summary>
    public void Collect()
    {
        var credit = m_Collected ? m_ClaimedCredit : Library.CoinCredit(m_CurrencyAmount);
        var credited = m_Credited;
        ResetDefaultValue();
        AudioManager.Play(AudioEvents.CurrencyCollect);
        if (!credited)
            Library.Instance.CreditRunCoins(credit);
        FeedbackManager.Instance.PlayCurrency(Transform);
        CurrencyDropPoolManager.Instance.m_CurrencyDropPool.PoolReturn(GameObject);
    }

    /// <summary>Scatters the coin, then after a pause sends it to the target (or credits it when the target is gone).</summary>
    public void AutoCollect(Transform targetTransform, Vector3 startPosition)
    {
        Claim();
        m_WaitCollect = true;
        var landing = startPosition + Vector3.UnitX * RandomSource.Range(-5f, 5f) + Vector3.UnitZ * RandomSource.Range(-5f, 2f);
        landing.Y = Transform.LocalScale.Y * 0.5f;
        Transform.TweenJump(landing, RandomSource.Range(1f, 2f), 1, 0.4f);
        StartRoutine(FlyAfterPause(targetTransform));
    }

    public void JumpToward(Transform target)
    {
        m_Target = target;
        var position = Transform.Position;
        m_CollectedXPosition = position.X;
        m_CollectedZPosition = position.Z;
        Transform.TweenPositionY(target.Position.Y + HOP_HEIGHT, m_JumpTime).SetEase(CurrencyDropPoolManager.Instance.JumpCurve);
    }

    public void FollowXZ(float ratio)
    {
        ratio = Mathf.Clamp01(ratio);
        var target = m_Target.Position;
        var position = Transform.Position;
        position.X = Mathf.Lerp(m_CollectedXPosition, target.X, ratio);
        position.Z = Mathf.Lerp(m_CollectedZPosition, target.Z, ratio);
        Transform.Position = position;
    }

    public void ResetDefaultValue()
    {
        m_Credited = false;
        m_WaitCollect = false;
        m_JumpTimer = 0;
        m_Collected = false;
        m_CollectedXPosition = 0;
        m_CollectedZPosition = 0;
        m_Target = null;
    }

    /// <summary>The coin is the run's: counted as taken now, worth what it credits in this level.</summary>
    private void Claim()
    {
        Library.Instance.OnCurrencyTook?.Invoke();
        m_Collected = true;
        m_ClaimedCredit = Library.CoinCredit(m_CurrencyAmount);
    }

    /// <summary>Coins are taken while the run lasts, its end-of-level stretch included; not once it is won or lost.</summary>
    private static bool IsRunOn() => GameManager.Instance is { } game && GameManager.IsRun(game.CurrentState);

    private IEnumerator FlyAfterPause(Transform target)
    {
        yield return new WaitSeconds(AUTO_COLLECT_PAUSE);
        if (target == null)
        {
            Collect();
            yield break;
        }
        m_WaitCollect = false;
        JumpToward(target);
    }
}

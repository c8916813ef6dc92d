using System.Collections;
using System.Numerics;
using Brelvik.Audio;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>A coin on the track: claimed by a unit's touch, it hops onto the unit and is credited.</summary>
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
        if (m_Collected || !other.CompareTag("Player"))
            return;
        Library.Instance.OnCurrencyTook?.Invoke();
        m_Collected = true;
        JumpToward(other.Transform);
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

    /// <summary>Credits the coin with the level's multiplier, plays the collection effect and returns the coin.</summary>
    public void Collect()
    {
        ResetDefaultValue();
        AudioManager.Play(AudioEvents.CurrencyCollect);
        var multiplier = LevelInfo.Instance is { } levelInfo ? levelInfo.CurrencyMultiplier : 1f;
        DataManager.Instance.WinCoins((int)(m_CurrencyAmount * multiplier));
        FeedbackManager.Instance.PlayCurrency(Transform);
        CurrencyDropPoolManager.Instance.m_CurrencyDropPool.PoolReturn(GameObject);
    }

    /// <summary>Scatters the coin, then after a pause sends it to the target (or credits it when the target is gone).</summary>
    public void AutoCollect(Transform targetTransform, Vector3 startPosition)
    {
        m_Collected = true;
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
        m_WaitCollect = false;
        m_JumpTimer = 0;
        m_Collected = false;
        m_CollectedXPosition = 0;
        m_CollectedZPosition = 0;
        m_Target = null;
    }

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

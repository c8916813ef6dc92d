using System.Collections;
using System.Numerics;
using Brelvik.Audio;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// A block on the track: hit points and a level that sets its colour, contact damage and coins. Its level falls as
/// it loses life; at none it breaks once and goes back to the pool of its type.
/// </summary>
public abstract class BaseBlockBehaviour : Behaviour
{
    public BlockType m_BlockType = BlockType.Default;
    public int m_Level = 1;
    public bool m_Destroyed;
    public BlockInfo m_Info;
    public float m_CurrentHP = 5;
    public float m_DamageOnCollision = 10;
    public int m_CurrencyDrop;
    public Renderer m_VisualRenderer;
    public Renderer m_VisualOutline;
    public float m_MaxHp = 5;
    public BaseHitFeedback m_HitFeedback;

    /// <summary>Raised after damage is applied by the kinds that report it.</summary>
    public Action OnTakeDamage;

    public BlockType BlockType => m_BlockType;

    public BlockInfo BlockInfo => m_Info;

    public int Level
    {
        get => m_Level;
        set => m_Level = value;
    }

    public float MaxLifePoints => m_MaxHp;

    public float CurrentLifePoints
    {
        get => m_CurrentHP;
        set => m_CurrentHP = value;
    }

    public float Damage
    {
        get => m_DamageOnCollision;
        set => m_DamageOnCollision = value;
    }

    protected override void OnStart() => OnFirstFrame();

    protected virtual void OnFirstFrame()
    {
        m_HitFeedback = GetComponent<BaseHitFeedback>();
        InitializeValueDependingOnLevel();
    }

    /// <summary>(Re)initialises life, contact damage, coins and colours for the current level.</summary>
    public virtual void InitializeValueDependingOnLevel()
    {
        m_Destroyed = false;
        UpdateRendererDependingOnLevel();
        m_MaxHp = GetMaxBlockHP();
        m_CurrentHP = GetMaxBlockHP();
        ChangeValues();
        UpdateCurrencyDrop();
    }

    protected virtual void UpdateCurrencyDrop() => m_CurrencyDrop = m_Info.GetCurrencyDrop(m_Level);

    protected abstract void UpdateRendererDependingOnLevel();

    protected virtual void ChangeValues() => m_DamageOnCollision = m_Info.GetDamage(m_Level) * GetDamageMultiplier();

    protected virtual float GetDamageMultiplier() => Library.Instance.m_BlockProceduralDefaultBlockMultiplier.GetDamageMultiplier();

    protected virtual float GetLifeMultiplier() => Library.Instance.m_BlockProceduralDefaultBlockMultiplier.GetHpMultiplier();

    public virtual void TakeDamage(float damage)
    {
        if (!ApplyDamage(damage))
            return;
        OnTakeDamage?.Invoke();
    }

    /// <summary>Flash, life, level and the break at no life; false when the block had already broken.</summary>
    protected bool ApplyDamage(float damage)
    {
        if (m_Destroyed)
            return false;
        if (m_HitFeedback != null)
            m_HitFeedback.Hit();
        m_CurrentHP -= damage;
        ComputeLevel();
        if (m_CurrentHP <= 0)
            DestroyEffect();
        return true;
    }

    public virtual void DestroyEffect()
    {
        if (m_Destroyed)
            return;
        m_Destroyed = true;
        AudioManager.Play(AudioEvents.BreakBlock);
        SpawnCurrency();
        SpawnKillCube();
        var levelInfo = LevelInfo.Instance;
        if (levelInfo != null && levelInfo.OnBlockDestroy())
            SpawnMultiplicator();
        StartRoutine(ReturnPoolCube());
    }

    /// <summary>Deactivating the block (a pool clear) ends this routine, so a cleared block is not returned twice.</summary>
    protected virtual IEnumerator ReturnPoolCube()
    {
        yield return new WaitSeconds(0.1f);
        m_Destroyed = false;
        CubePoolManager.Instance.PoolReturnCube(GameObject, m_BlockType);
    }

    protected virtual void SpawnCurrency()
    {
        if (m_CurrencyDrop <= 0)
            return;
        if (m_Info.GetCurrencyDropChance(m_Level) < RandomSource.Range(0, 100))
            return;
        var pool = CurrencyDropPoolManager.Instance;
        var position = Transform.Position;
        for (var i = 0; i < m_CurrencyDrop; i++)
        {
            var coin = pool.Take().Transform;
            coin.Position = position;
            var landing = position + Vector3.UnitX * RandomSource.Range(-1f, 1f) + Vector3.UnitZ * RandomSource.Range(-1f, 0f);
            landing.Y = coin.LocalScale.Y * 0.5f;
            coin.TweenJump(landing, RandomSource.Range(1f, 2f), 1, 0.4f);
        }
    }

    /// <summary>The level is the first row whose life the current life (before the multiplier) does not exceed.</summary>
    public void ComputeLevel()
    {
        var life = m_CurrentHP / GetLifeMultiplier();
        var rows = m_Info.BaseBlockHP;
        for (var i = 0; i < rows.Length; i++)
        {
            if (life <= rows[i])
            {
                m_Level = i + 1;
                break;
            }
        }
        ChangeValues();
    }

    public float GetMaxBlockHP() => m_Info.GetHP(m_Level) * GetLifeMultiplier();

    public void SpawnKillCube() =>
        FeedbackManager.Instance.PlayKillByType(Transform, Library.Instance.GetLevelToBlockMaterial(m_Level), m_BlockType);

    public void SpawnMultiplicator()
    {
        AudioManager.Play(AudioEvents.MultiplierAppear);
        var position = Transform.Position;
        var pickup = Instantiate(Library.Instance.BonusTemplate, position, Quaternion.Identity, LevelManager.Instance?.LevelRoot).Transform;
        pickup.Position = position;
        var landing = new Vector3(0f, pickup.LocalScale.Y * 0.5f, position.Z + 10f);
        pickup.TweenJump(landing, RandomSource.Range(1f, 2f), 1, 0.4f);
    }

    public void EditorInit(BlockData cubeData)
    {
        m_Level = cubeData.Level;
        GetComponent<Rigidbody>().Mass = cubeData.Mass;
    }

    public BlockData GetCubeData() => new(GetComponent<Rigidbody>().Mass, m_BlockType, m_Level);
}

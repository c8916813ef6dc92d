using System.Collections;
using Engine;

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
    }

    public virtual void InitializeValueDependingOnLevel()
    {
    }

    protected virtual void UpdateCurrencyDrop()
    {
    }

    protected abstract void UpdateRendererDependingOnLevel();

    protected virtual void ChangeValues()
    {
    }

    protected virtual float GetDamageMultiplier() => 1f;

    protected virtual float GetLifeMultiplier() => 1f;

    public virtual void TakeDamage(float damage)
    {
    }

    public virtual void DestroyEffect()
    {
    }

    protected virtual IEnumerator ReturnPoolCube()
    {
        yield break;
    }

    protected virtual void SpawnCurrency()
    {
    }

    public void ComputeLevel()
    {
    }

    public float GetMaxBlockHP() => 0f;

    public void SpawnKillCube()
    {
    }

    public void SpawnMultiplicator()
    {
    }

    public void EditorInit(BlockData cubeData)
    {
    }

    public BlockData GetCubeData() => new(1, m_BlockType, m_Level);
}

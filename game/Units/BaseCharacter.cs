using System.Numerics;
using Engine;

namespace tamsori.KLX;

/// <summary>A member of the player's squad: stats by level, damage, healing, level-up and death.</summary>
public abstract class BaseCharacter : Behaviour
{
    public const int MAX_CHARACTER_RANK = 8;
    public const int LEVEL_PER_RANK = 3;

    public BaseUnitData m_UnitData;
    public CharacterType m_CharacterType;
    public Vector2Int m_GridPosition;
    public float m_CharacterLevel = 1f;
    public float m_MaxLife = 100f;
    public float m_CurrentLife = 100f;
    public float m_BlockDamageOnCollision = 10f;
    public float m_CurrentPowerCooldown = 3f;
    public float m_PowerCooldown = 3f;
    public bool m_Invincible;
    public float m_InvincibilityDelay = 0.3f;
    public Transform m_Visual;
    public GameObject m_ExplosionTemplate;
    public Vector3[] m_VisualLevelScale = { new(0.8f), Vector3.One, new(1.2f) };
    public GameObject m_SelectionUIDisplay;
    public List<Vector2Int> m_CharacterSize = new();
    public Vector3 m_GridOffset;
    public Rarity m_Rarity;
    public Vector2Int[] m_GridAdditionalHighlight = Array.Empty<Vector2Int>();
    public Material m_AdditionalHighlightMaterial;
    public bool m_CanShoot = true;
    public Animator[] m_Animators = Array.Empty<Animator>();

    public event Action OnTakeDamage;
    public event Action OnHeal;
    public event Action OnLevelUp;

    public List<Vector2Int> CharacterSize => m_CharacterSize;
    public Vector2Int[] AdditionalHighlight => m_GridAdditionalHighlight;
    public Material AdditionalHighlightMaterial => m_AdditionalHighlightMaterial;
    public Vector3 GridOffset => m_GridOffset;
    public Rarity Rarity => m_Rarity;
    public CharacterType CharacterType => m_CharacterType;
    public float CharacterLevel => m_CharacterLevel;
    public int CharacterRank => (int)MathF.Floor((m_CharacterLevel - 1f) / LEVEL_PER_RANK);
    public GameObject UIDisplay => m_SelectionUIDisplay;
    public Transform Visual => m_Visual;

    public float MaxLife
    {
        get => m_MaxLife;
        set => m_MaxLife = value;
    }

    public float CurrentLife
    {
        get => m_CurrentLife;
        set => m_CurrentLife = value;
    }

    public Vector2Int GridPosition
    {
        get => m_GridPosition;
        set => m_GridPosition = value;
    }

    public bool CanShoot
    {
        get => m_CanShoot;
        set => m_CanShoot = value;
    }

    public virtual void ComputeStats()
    {
    }

    public void SetCharacterLevel(float level)
    {
        m_CharacterLevel = level;
        ComputeStats();
    }

    public virtual void UpdatePowerCooldown()
    {
    }

    public virtual void TriggerCharacterPower()
    {
    }

    public virtual void LevelUp()
    {
    }

    public virtual void TakeDamage(float damage)
    {
    }

    public void Heal(float healAmount)
    {
    }

    public void SelectedAnimation()
    {
    }

    public void ReleaseAnimation()
    {
    }

    public void SetRunAnimation(bool value)
    {
    }

    public void ResetInvincibility() => m_Invincible = false;

    public void DestroyEffect()
    {
    }
}

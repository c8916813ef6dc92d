/*
 * Runs a squad unit from its first frame to its death. The first frame registers it with
 * UnitManager, subscribes to state changes and derives its stats from m_UnitData and the level;
 * OnDestroyed undoes the registration and the subscription. SetCharacterLevel and LevelUp both end
 * in ComputeStats, which also refills life. Contact with a block damages both sides, and a hit
 * that empties life leads to DestroyEffect. State changes drive the model's turn, the animator
 * flags and the look-at weights. Subclasses that override the lifecycle methods need the base
 * calls to keep this bookkeeping.
 */
using System.Numerics;
using Brelvik.Audio;
using Brelvik.Haptics;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>A member of the player's squad: stats by level, damage, healing, level-up and death.</summary>
public abstract class BaseCharacter : Behaviour
{
    public const int MAX_CHARACTER_RANK = 8;
    public const int LEVEL_PER_RANK = 3;

    private const string BlockTag = "Block";
    private const string RunParameter = "Run";
    private const string WinParameter = "Win";
    private const string SelectedParameter = "Selected";
    private const float MenuLookAtWeight = 0.47f;
    private const float VisualScaleDuration = 0.5f;

    // An empty footprint would attach the unit to no cell, so the grid could neither see nor save it.
    private static readonly List<Vector2Int> s_SingleCell = new() { Vector2Int.Zero };

    /// <summary>
    /// Must be assigned before the first frame, because ComputeStats reads it unconditionally.
    /// </summary>
    public BaseUnitData m_UnitData;
    public CharacterType m_CharacterType;
    public Vector2Int m_GridPosition;
    /// <summary>
    /// May hold a fraction: life and collision damage use the exact value, while the model scale
    /// and the analytics event use only the whole part.
    /// </summary>
    public float m_CharacterLevel = 1f;
    public float m_MaxLife = 100f;
    public float m_CurrentLife = 100f;
    public float m_BlockDamageOnCollision = 10f;
    /// <summary>
    /// Seconds left until the next power; it starts at a full cooldown, so the power does not fire
    /// at once.
    /// </summary>
    public float m_CurrentPowerCooldown = 3f;
    public float m_PowerCooldown = 3f;
    public BaseHitFeedback m_HitFeedback;
    /// <summary>
    /// Set by each accepted hit and cleared by ResetInvincibility after m_InvincibilityDelay
    /// seconds; hits in between are ignored.
    /// </summary>
    public bool m_Invincible;
    public float m_InvincibilityDelay = 0.3f;
    public Transform m_Visual;
    public GameObject m_ExplosionTemplate;
    public Vector3[] m_VisualLevelScale = { new(0.8f), Vector3.One, new(1.2f) };
    public GameObject m_SelectionUIDisplay;
    /// <summary>
    /// When this is empty, CharacterSize hands out one list shared by such units, so callers must
    /// only read what they get.
    /// </summary>
    public List<Vector2Int> m_CharacterSize = new();
    public Vector3 m_GridOffset;
    public Rarity m_Rarity;
    public Vector2Int[] m_GridAdditionalHighlight = Array.Empty<Vector2Int>();
    public Material m_AdditionalHighlightMaterial;
    public AudioEvents m_AudioEvent;
    public bool m_CanShoot = true;
    public Animator[] m_Animators = Array.Empty<Animator>();
    public LookAtConstraint[] m_LookAtConstraints = Array.Empty<LookAtConstraint>();
    public CrowdFollower m_CrowdFollower;

    [NonSerialized] private Subscription m_StateListener;

    public event Action OnTakeDamage;
    public event Action OnHeal;
    public event Action OnLevelUp;

    /// <summary>The cell offsets the unit covers from its origin cell; never empty.</summary>
    public List<Vector2Int> CharacterSize => m_CharacterSize.Count == 0 ? s_SingleCell : m_CharacterSize;
    public Vector2Int[] AdditionalHighlight => m_GridAdditionalHighlight;
    public Material AdditionalHighlightMaterial => m_AdditionalHighlightMaterial;
    public Vector3 GridOffset => m_GridOffset;
    public Rarity Rarity => m_Rarity;
    public CrowdFollower CrowdFollower => m_CrowdFollower;
    public CharacterType CharacterType => m_CharacterType;
    public float CharacterLevel => m_CharacterLevel;
    /// <summary>
    /// Three levels share a rank, counted from zero: levels 1 to 3 give 0, level 4 gives (4 - 1) /
    /// 3 = 1, and level 6 gives 1.67, floored to 1.
    /// </summary>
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

    protected override void OnCreate()
    {
        // These lookups replace whatever the fields held before, and include inactive children, so
        // hidden parts are driven too.
        m_CrowdFollower = GetComponentInChildren<CrowdFollower>(true);
        m_HitFeedback = GetComponentInChildren<BaseHitFeedback>(true);
        m_Animators = GetComponentsInChildren<Animator>(true);
        m_LookAtConstraints = GetComponentsInChildren<LookAtConstraint>(true);
        if (m_HitFeedback == null)
            Debug.LogWarning("No BaseHitFeedback attached to this instance", this);
    }

    protected override void OnStart() => OnFirstFrame();

    /// <summary>
    /// Stats are computed here, so life values set on the object earlier are overwritten on the
    /// first frame.
    /// </summary>
    protected virtual void OnFirstFrame()
    {
        UnitManager.Instance?.CurrentUnit.Add(this);
        if (m_Visual != null)
            m_Visual.Rotation = Quaternion.Euler(0f, 180f, 0f);
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
        SetUpLookAtConstraints();
        ComputeStats();
    }

    protected override void OnDestroy() => OnDestroyed();

    protected virtual void OnDestroyed()
    {
        UnitManager.Instance?.CurrentUnit.Remove(this);
        // Without this the game manager would go on calling OnStateChanged on a destroyed unit.
        m_StateListener.Dispose();
    }

    /// <summary>
    /// Life grows linearly and collision damage by doubling steps. With the default data, level 3
    /// gives 100 + 10 * 2 = 120 life and 20 + (4 - 1) * 5 = 35 damage. Current life is set to the
    /// new maximum, so any recalculation is also a full heal.
    /// </summary>
    public virtual void ComputeStats()
    {
        var level = m_CharacterLevel;
        m_MaxLife = m_UnitData.BaseHP + m_UnitData.HPIncrement * (level - 1f);
        m_CurrentLife = m_MaxLife;
        m_BlockDamageOnCollision = m_UnitData.BaseCollisionDamage + (MathF.Pow(2f, level - 1f) - 1f) * m_UnitData.CollisionDamageIncrement;
        if (m_Visual != null)
            m_Visual.TweenLocalScale(VisualScaleForLevel(level), VisualScaleDuration);
    }

    /// <summary>The model scale of the whole level, the last entry repeating; scale 1 when the table is empty.</summary>
    public Vector3 VisualScaleForLevel(float level)
    {
        if (m_VisualLevelScale.Length == 0)
            return Vector3.One;
        // Level 1 takes entry 0 and level 2.7 takes entry 1; level 9 is clamped to the last entry
        // and level 0 to the first.
        var index = Math.Clamp((int)MathF.Truncate(level) - 1, 0, m_VisualLevelScale.Length - 1);
        return m_VisualLevelScale[index];
    }

    public void SetCharacterLevel(float level)
    {
        m_CharacterLevel = level;
        ComputeStats();
    }

    /// <summary>
    /// Time runs only in a run. The timer restarts from the full cooldown, so time past zero is not
    /// carried into the next round.
    /// </summary>
    public virtual void UpdatePowerCooldown()
    {
        if (!IsInGame())
            return;
        m_CurrentPowerCooldown -= Time.DeltaTime;
        if (m_CurrentPowerCooldown > 0f)
            return;
        TriggerCharacterPower();
        m_CurrentPowerCooldown = m_PowerCooldown;
    }

    public virtual void TriggerCharacterPower()
    {
    }

    public virtual void LevelUp()
    {
        m_CharacterLevel += 1f;
        BVAnalytics.LogEvent("merge_" + ((int)m_CharacterLevel).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Listeners run before ComputeStats, so they see the new level together with the previous
        // life and damage figures.
        OnLevelUp?.Invoke();
        ComputeStats();
    }

    public virtual void TakeDamage(float damage)
    {
        // A non-positive hit would heal past full life.
        if (m_Invincible || damage <= 0f)
            return;
        // Set before the damage is applied, so a second collider touched during the delay costs no
        // life.
        m_Invincible = true;
        Invoke(nameof(ResetInvincibility), m_InvincibilityDelay);
        HapticsManager.Haptics(HapticPattern.LightImpact);
        if (m_HitFeedback != null)
            m_HitFeedback.Hit();
        CameraManager.Instance?.Shaker?.Shake(0.2f, 0.2f);
        m_CurrentLife -= damage;
        if (m_CurrentLife <= 0f)
        {
            // Life is clamped before the event below, so listeners never read a negative value; on
            // a fatal hit they are called after DestroyEffect.
            m_CurrentLife = 0f;
            DestroyEffect();
        }
        OnTakeDamage?.Invoke();
    }

    public void Heal(float healAmount)
    {
        FeedbackManager.Instance?.PlayHealFeedback(Transform);
        // The feedback above plays even at full life, but within 0.1 of the maximum nothing
        // changes and OnHeal stays silent. Otherwise the sum is capped: 95 + 20 of 100 gives 100.
        if (MathF.Abs(m_CurrentLife - m_MaxLife) < 0.1f)
            return;
        m_CurrentLife = MathF.Min(m_CurrentLife + healAmount, m_MaxLife);
        OnHeal?.Invoke();
    }

    public void SelectedAnimation()
    {
        AudioManager.Play(m_AudioEvent);
        SetAnimatorsBool(SelectedParameter, true);
    }

    public void ReleaseAnimation() => SetAnimatorsBool(SelectedParameter, false);

    public void SetRunAnimation(bool value) => SetAnimatorsBool(RunParameter, value);

    public void ResetInvincibility() => m_Invincible = false;

    public void DestroyEffect()
    {
        if (m_ExplosionTemplate != null)
            Instantiate(m_ExplosionTemplate, Transform.Position + Vector3.UnitY, Quaternion.Identity);
        // Leaves the squad list and the crowd right away; the UnitManager entry goes later, in
        // OnDestroyed.
        CharacterManager.Instance?.Characters.Remove(this);
        if (m_CrowdFollower != null)
            CrowdManager.Instance?.RemoveCrowdFollower(m_CrowdFollower);
        Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(BlockTag))
            return;
        var block = other.GetComponent<BaseBlockBehaviour>();
        if (block == null)
            return;
        // The block is hit first and regardless of this unit's invincibility, which only shields
        // the unit itself.
        block.TakeDamage(m_BlockDamageOnCollision);
        TakeDamage(block.Damage);
    }

    /// <summary>
    /// Without a game manager the comparison is with null and yields false, so timers stand still.
    /// </summary>
    protected static bool IsInGame() => BaseGameManager.Instance?.CurrentState == State.INGAME;

    /// <summary>
    /// The model, set to a yaw of 180 on the first frame, turns to zero for the run and back on a
    /// win. Other states leave rotation, animator flags and look-at weights as they were.
    /// </summary>
    private void OnStateChanged(State state)
    {
        switch (state)
        {
            case State.INGAME:
                if (m_Visual != null)
                    m_Visual.TweenRotation(Vector3.Zero, 0.5f).SetEase(Ease.Linear);
                SetAnimatorsBool(RunParameter, true);
                SetLookAtWeight(0f);
                break;
            case State.WIN:
                if (m_Visual != null)
                    m_Visual.TweenRotation(new Vector3(0f, 180f, 0f), 0.4f);
                SetAnimatorsBool(RunParameter, false);
                SetAnimatorsBool(WinParameter, true);
                SetLookAtWeight(MenuLookAtWeight);
                break;
        }
    }

    private void SetUpLookAtConstraints()
    {
        var camera = Camera.Main;
        foreach (var constraint in m_LookAtConstraints)
        {
            // Cleared first so that the main camera is the only source, whatever the constraint
            // was set up with.
            constraint.m_Sources.Clear();
            constraint.AddSource(new ConstraintSource { sourceTransform = camera != null ? camera.Transform : null, weight = 1f });
        }
        SetLookAtWeight(MenuLookAtWeight);
    }

    private void SetLookAtWeight(float weight)
    {
        foreach (var constraint in m_LookAtConstraints)
            constraint.weight = weight;
    }

    private void SetAnimatorsBool(string parameter, bool value)
    {
        foreach (var animator in m_Animators)
            animator.SetBool(parameter, value);
    }
}

using System.Collections;
using System.Numerics;
using Brelvik.Audio;
using Brelvik.Core.Singletons;
using Brelvik.Haptics;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// The world half of the end-of-level mini-game: a fireball grows over the squad with the force the screen hands
/// over, stars jump into it, then it flies down the track in slowed time and throws the bully.
/// </summary>
public class EndLevelMiniGameManager : SingletonComponent<EndLevelMiniGameManager>
{
    private const float STAR_ICON_HEIGHT = 5f;
    private const float STAR_ICON_YAW = -58f;
    private const float STAR_JUMP_POWER = 4f;
    private const float STAR_JUMP_DURATION = 0.3f;
    private const float STAR_JUMPS_SPREAD = 0.8f;
    private const int FIRST_LEVELS_WITH_LAUNCH_DELAY = 3;
    private const float FIRST_LEVELS_LAUNCH_DELAY = 0.5f;

    public GameObject m_StarIcon;
    public MiniGameFireball m_FireballTemplate;
    public BullyEndCharacter m_BullyCharacter;
    public VirtualCamera m_UnitMergeVirtualCamera;
    public VirtualCamera m_FireballCreationVirtualCamera;
    public VirtualCamera m_FireballEjectionVirtualCamera;
    public Vector2 m_MinMax;
    public AnimationCurve m_MinMaxSizeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float m_FireballTimeScaleTriggerPercent = 0.8f;
    public float m_FireballTimeScale = 0.6f;
    public float m_FireballTimeScaleDuration = 0.2f;
    public float m_OnHitDelayTimeScaleTrigger = 0.5f;
    public float m_OnHitResetTimeScaleDuration = 0.6f;
    public Vector3 m_MinFireballOffset = new(0f, 2f, 4.5f);
    public Vector3 m_MaxFireballOffset = new(0f, 2f, 4.5f);
    public float m_FireballSpawnDuration = 2f;
    public float m_StarJumDelay = 0.1f;
    public Vector2 m_MinMaxSize;
    public AnimationCurve m_FireballEjectionCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float m_FireballEjectionDuration = 0.5f;
    public MiniGameFireball m_Fireball;
    public float m_FireballForce;
    public CameraNoise m_FireballCreationCameraNoise;

    [NonSerialized] private float m_MainCameraFieldOfView;
    [NonSerialized] private Subscription m_StateListener;

    /// <summary>The force mapped onto 0..1 over <see cref="m_MinMax"/>, shaped by the size curve (not clamped).</summary>
    public float MinMaxRatio => m_MinMaxSizeCurve.Evaluate(Mathf.InverseLerp(m_MinMax.X, m_MinMax.Y, m_FireballForce));

    public Vector3 FireballSpawnPosition =>
        PlayerBehaviour.Instance.Transform.Position + m_MinFireballOffset + (m_MaxFireballOffset - m_MinFireballOffset) * Mathf.Clamp01(MinMaxRatio);

    protected override void OnStart()
    {
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
        var mainCamera = MainCamera;
        if (mainCamera != null)
            m_MainCameraFieldOfView = mainCamera.FieldOfView;
    }

    /// <summary>
    /// The mini-game's slow motion and cameras go with the level: time runs at its normal pace again and the main
    /// camera is put back on its rig as it was.
    /// </summary>
    protected override void OnDestroy()
    {
        m_StateListener.Dispose();
        Time.TimeScale = 1f;
        var mainCamera = MainCamera;
        if (mainCamera == null)
            return;
        mainCamera.Transform.LocalPosition = Vector3.Zero;
        mainCamera.Transform.LocalRotation = Quaternion.Identity;
        mainCamera.FieldOfView = m_MainCameraFieldOfView;
    }

    private static Camera MainCamera => CameraManager.Instance != null ? CameraManager.Instance.Camera : null;

    private void OnStateChanged(State state)
    {
        if (state != State.END_LEVEL_MINIGAME)
            return;
        var unitManager = UnitManager.Instance;
        if (unitManager != null)
            foreach (var unit in unitManager.CurrentUnit)
                unit.SetRunAnimation(false);
        var runner = PlayerBehaviour.Instance.Transform;
        m_UnitMergeVirtualCamera.Follow = runner;
        m_FireballCreationVirtualCamera.Follow = runner;
    }

    public float GetTargetSize() => Mathf.Lerp(m_MinMaxSize.X, m_MinMaxSize.Y, MinMaxRatio);

    /// <summary>Grows the fireball for the force, sends one star into it per whole unit of force, then launches it.</summary>
    public void SpawnFireball(float starMultiplier, StarCountUI startCount)
    {
        m_FireballForce = starMultiplier;
        var growth = MathF.Min(m_StarJumDelay * starMultiplier, m_FireballSpawnDuration);

        m_Fireball = Instantiate(m_FireballTemplate, FireballSpawnPosition, Quaternion.Identity, LevelManager.Instance.LevelRoot);
        m_Fireball.Transform.LocalScale = Vector3.Zero;
        m_Fireball.Transform.TweenLocalScale(GetTargetSize(), growth);
        DoFireballCreationShake(growth);
        m_FireballEjectionVirtualCamera.Follow = m_Fireball.Transform;

        var stars = (int)starMultiplier;
        startCount.SetStarCountValue(stars);
        for (var k = 0; k < stars; k++)
            StartRoutine(CO_StarIconJump(k * (growth / stars) * STAR_JUMPS_SPREAD, startCount, m_Fireball));
        Invoke(nameof(EjectFireball), growth);
    }

    /// <summary>The growth camera shakes more the bigger the fireball.</summary>
    public void DoFireballCreationShake(float duration)
    {
        m_FireballCreationCameraNoise = m_FireballCreationVirtualCamera.GetComponent<CameraNoise>();
        if (m_FireballCreationCameraNoise == null)
            return;
        var noise = m_FireballCreationCameraNoise;
        Tweens.To(() => noise.AmplitudeGain, value => noise.AmplitudeGain = value, MinMaxRatio, duration).SetTarget(this);
    }

    public IEnumerator CO_StarIconJump(float delay, StarCountUI starIconText, MiniGameFireball fireball)
    {
        yield return new WaitSeconds(delay);
        starIconText.ReduceStarCount();
        var start = PlayerBehaviour.Instance.Transform.Position + new Vector3(0f, STAR_ICON_HEIGHT, 0f);
        var star = Instantiate(m_StarIcon, start, Quaternion.Identity, LevelManager.Instance.LevelRoot);
        star.Transform.EulerAngles = new Vector3(0f, STAR_ICON_YAW, 0f);
        star.Transform.TweenJump(FireballSpawnPosition, STAR_JUMP_POWER, 1, STAR_JUMP_DURATION).OnComplete(() =>
        {
            AudioManager.Play(AudioEvents.Pop);
            if (fireball)
                fireball.Bumb();
            Destroy(star);
        });
    }

    /// <summary>Launches the fireball at the bully; time slows near the end of the flight.</summary>
    public void EjectFireball()
    {
        HapticsManager.Haptics(HapticPattern.LightImpact);
        CameraManager.Instance.ChangeCameraType(CameraType.FireballEjection);
        var fireball = m_Fireball.Transform;
        var target = fireball.Position with { Z = m_BullyCharacter.Transform.Position.Z };
        var launchDelay = DataManager.Instance.Data.Level < FIRST_LEVELS_WITH_LAUNCH_DELAY ? FIRST_LEVELS_LAUNCH_DELAY : 0f;
        StartRoutine(FireballTimeScale(launchDelay));
        AudioManager.Play(AudioEvents.Star_Launched);
        fireball.TweenPosition(target, m_FireballEjectionDuration).SetDelay(launchDelay).SetEase(m_FireballEjectionCurve).OnComplete(() =>
        {
            EndMultiplierController.Instance.m_InBullyMovement = true;
            m_BullyCharacter.Eject(m_FireballForce);
            OnFireballReachedDestination();
        });
    }

    public IEnumerator FireballTimeScale(float delay)
    {
        yield return new WaitSeconds(m_FireballEjectionDuration * m_FireballTimeScaleTriggerPercent + delay);
        TimeManager.Instance.SetTimeScale(m_FireballTimeScale, m_FireballTimeScaleDuration);
    }

    public void OnFireballReachedDestination()
    {
        Destroy(m_Fireball.GameObject);
        StartRoutine(ResetTimeScaleAfterHit());
    }

    private IEnumerator ResetTimeScaleAfterHit()
    {
        yield return new WaitSeconds(m_OnHitDelayTimeScaleTrigger);
        TimeManager.Instance.SetTimeScale(1f, m_OnHitResetTimeScaleDuration);
    }
}

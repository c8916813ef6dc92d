using System.Collections;
using System.Numerics;
using Brelvik.Audio;
using Brelvik.Haptics;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>The character the fireball hits: thrown along the end platforms by a distance that grows with the force.</summary>
public class BullyEndCharacter : Behaviour
{
    public const string HIT_TRIGGER = "Hit";
    private const float JUMP_POWER = 3f;
    private const float FALL_DURATION = 0.5f;
    private const float LONG_FALL_VOLUME = 0.7f;
    private const float LONG_FALL_FADE_IN = 1f;
    private const float LONG_FALL_FADE_OUT = 0.25f;
    private const float CHEST_MARGIN = 2f;

    public Animator m_Animator;
    public ParticleSystem m_OnHitParticle;
    public float m_DistanceFromMultiplier;
    public ImpulseSource m_CameraImpulseSource;
    public float m_MinDistance = 20f;
    public float m_PlatformReachedDelay = 1f;
    public AnimationCurve m_EjectionCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float m_EjectionSpeed = 30f;
    public float m_MaxEjectionTime = 3f;
    public Vector2 m_MinMaxEjection;
    public CanvasCoins m_CanvasCoins;
    public int m_PlatformToReach;
    public float m_DistanceReached;

    protected override void OnStart() => m_CanvasCoins = World.Current.FindFirst<CanvasCoins>();

    protected override void OnUpdate()
    {
        if (Debug.isDebugBuild && Input.GetKeyDown(KeyCode.Space))
            GenerateImpulse();
    }

    /// <summary>Thrown by the fireball: flies to the platform the force reaches and lands there.</summary>
    public void Eject(float fireballForce)
    {
        AudioManager.Play(AudioEvents.Star_Hit);
        AudioManager.Play(AudioEvents.LongFall, false, 1f, LONG_FALL_VOLUME, LONG_FALL_FADE_IN);
        HapticsManager.Haptics(HapticPattern.LightImpact);
        if (m_OnHitParticle != null)
            m_OnHitParticle.Play();
        if (m_Animator != null)
            m_Animator.SetTrigger(HIT_TRIGGER);
        CameraManager.Instance.ChangeCameraType(CameraType.BullyEjection);

        ComputeDistanceToTravel(fireballForce);
        var travel = m_DistanceReached + m_DistanceFromMultiplier - EndMultiplierController.CHARACTER_SIZE;
        var target = Transform.Position + new Vector3(0f, 0f, travel);
        Transform.TweenJump(target, JUMP_POWER, 1, GetEjectionTime(travel)).SetEase(m_EjectionCurve).OnComplete(() =>
        {
            OnPlatformReached();
            AudioManager.Stop(AudioEvents.LongFall, LONG_FALL_FADE_OUT);
            AudioManager.Play(AudioEvents.Fall);
        });
    }

    /// <summary>The throw distance for the force, never past the next locked chest, and the platform it ends on.</summary>
    public void ComputeDistanceToTravel(float fireballForce)
    {
        var random = RandomSource.Range(m_MinMaxEjection.X, m_MinMaxEjection.Y);
        var distance = m_MinDistance + (random + fireballForce) * EndMultiplierController.DISTANCE_PER_STAR + EndMultiplierController.CHARACTER_SIZE;
        var chestDistance = EndMultiplierController.Instance.DistanceNextChestToUnlock;
        if (distance > chestDistance)
            distance = chestDistance - CHEST_MARGIN;
        m_PlatformToReach = (int)(distance / EndMultiplierController.MULTIPLIER_LENGHT) + 1;
        m_DistanceReached = distance;
    }

    public float GetEjectionTime(float distance) => MathF.Min(m_MaxEjectionTime, distance / m_EjectionSpeed);

    /// <summary>Falls flat on the platform; the reward follows after a moment.</summary>
    public void OnPlatformReached()
    {
        if (m_Animator != null)
            m_Animator.Enabled = false;
        Transform.TweenLocalRotation(new Vector3(90f, 0f, 0f), FALL_DURATION).SetEase(Ease.InQuad);
        HapticsManager.Haptics(HapticPattern.LightImpact);
        GenerateImpulse();
        StartRoutine(CO_PlatformReach());
    }

    public IEnumerator CO_PlatformReach()
    {
        var controller = EndMultiplierController.Instance;
        controller.TriggerReachedFx(m_PlatformToReach);
        yield return new WaitSeconds(m_PlatformReachedDelay);
        controller.OnPlatformReached(m_PlatformToReach, m_DistanceReached);
    }

    private void GenerateImpulse()
    {
        if (m_CameraImpulseSource != null)
            m_CameraImpulseSource.GenerateImpulse();
    }
}

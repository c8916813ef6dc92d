using System.Collections;
using System.Numerics;
using Brelvik.Audio;
using Brelvik.Pooling;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Reward animation: pooled sprites burst out around a point, then fly on a slight arc to a destination,
/// each arrival handing over its share of the value. Under a camera-less UI canvas one unit is one pixel.
/// </summary>
public class SpriteBurstSpawner : Behaviour
{
    /// <summary>Sideways arc over the flight: 0 at both ends, 1 at mid-flight, falling more steeply than it rises.</summary>
    public static readonly AnimationCurve SPREAD_CURVE = new(
        new Keyframe(0f, 0f, 2.34f, 2.34f, 0f, 0.23f, WeightedMode.Both),
        new Keyframe(0.5f, 1f, 0f, 0f, 0.33f, 0.33f, WeightedMode.Both),
        new Keyframe(1f, 0f, -3.82f, -3.82f, 0.11f, 0f, WeightedMode.Both));

    public GameObject m_PooledObject;
    public int m_InitialCount = 50;
    public Transform m_DestinationTransform;

    /// <summary>Number of the sound event in the game's audio enumeration, played once per spawn when 1 or more.</summary>
    public int m_BurstSoundEvent;

    /// <summary>Number of the sound event played per arrival when 0 or more (0 is "None").</summary>
    public int m_ReachSoundEvent;

    public float m_ScaleMin = 1f;
    public float m_ScaleMax = 1.4f;

    /// <summary>0 to 1: strength of the sideways arc, as a fraction of the burst radius.</summary>
    public float m_Spread = 0.5f;

    /// <summary>0 to 1 seconds: upper bound of each sprite's random delay before it shows.</summary>
    public float m_BurstDelay;

    public float m_BurstDurationMin = 0.2f;
    public float m_BurstDurationMax = 0.2f;
    public float m_BurstRadiusMin = 50f;
    public float m_BurstRadiusMax = 100f;
    public AnimationCurve m_BurstProgressCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve m_BurstScaleCurve = AnimationCurve.Constant(0f, 1f, 1f);
    public float m_TravelDurationMin = 1f;
    public float m_TravelDurationMax = 1.2f;
    public AnimationCurve m_TravelProgressCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve m_TravelScaleCurve = AnimationCurve.Constant(0f, 1f, 1f);

    [NonSerialized] private ObjectPool m_ObjectPool;
    [NonSerialized] private int m_RemainingSprites;

    /// <summary>Raised per arriving sprite with its share of the value.</summary>
    public event Action<double> OnSpriteReachedDestination;

    /// <summary>Raised when every sprite of the last spawn has arrived.</summary>
    public event Action OnAllSpritesReachedDestination;

    public int RemainingSprites => m_RemainingSprites;

    public ObjectPool ObjectPool => m_ObjectPool;

    protected override void OnCreate()
    {
        m_ObjectPool = GameObject.AddComponent<ObjectPool>();
        m_ObjectPool.SetPoolData(m_PooledObject, m_InitialCount, ObjectPool.ExtensionMethod.Add);
    }

    /// <summary>
    /// Bursts <paramref name="amount"/> sprites from <paramref name="position"/> (world; the spawner's own
    /// position when none) and splits <paramref name="value"/> among them: whole shares, the rest on the last.
    /// </summary>
    public void Spawn(int amount, double value, Vector3? position = null)
    {
        if (m_BurstSoundEvent >= 1)
            PlaySoundEvent(m_BurstSoundEvent);
        m_RemainingSprites = amount;

        var from = position ?? Transform.Position;
        var q = value / amount;
        var sum = 0d;
        for (var i = 0; i < amount; i++)
        {
            var share = i == amount - 1 ? value - sum : System.Math.Floor(q * (i + 1)) - sum;
            SpawnSprite(from, share);
            sum += share;
        }
    }

    private void SpawnSprite(Vector3 position, double value)
    {
        var sprite = m_ObjectPool.PoolTake();
        StartRoutine(Fly(sprite, position, value));
    }

    private IEnumerator Fly(GameObject sprite, Vector3 from, double share)
    {
        var radius = RandomSource.Range(m_BurstRadiusMin, m_BurstRadiusMax);
        var burstDuration = RandomSource.Range(m_BurstDurationMin, m_BurstDurationMax);
        var travelDuration = RandomSource.Range(m_TravelDurationMin, m_TravelDurationMax);
        var scale = RandomSource.Range(m_ScaleMin, m_ScaleMax);
        var burst = RandomSource.InsideUnitCircle * radius;

        var direction = m_DestinationTransform != null ? SafeNormalize(m_DestinationTransform.Position - from) : Vector3.Zero;
        var side = new Vector2(-direction.Y, direction.X);
        var spread = radius * m_Spread * Vector2.Dot(SafeNormalize(burst), side);
        var burstPoint = new Vector2(from.X, from.Y) + burst;

        var transform = sprite.Transform;
        transform.Position = from;
        if (m_BurstDelay > 0f)
        {
            sprite.SetActive(false);
            yield return new WaitSeconds(RandomSource.Range(0f, m_BurstDelay));
            sprite.SetActive(true);
        }

        for (var clock = 0f; clock < burstDuration; clock += Time.DeltaTime)
        {
            var t = clock / burstDuration;
            transform.LocalScale = Vector3.One * (scale * m_BurstScaleCurve.Evaluate(t));
            var p = Mathf.Clamp01(m_BurstProgressCurve.Evaluate(t));
            var xy = Vector2.Lerp(new Vector2(from.X, from.Y), burstPoint, p);
            transform.Position = new Vector3(xy, from.Z * (1f - p));
            yield return null;
        }

        from = transform.Position;
        var start = new Vector2(from.X, from.Y);
        for (var clock = 0f; clock < travelDuration; clock += Time.DeltaTime)
        {
            // A destination removed mid-flight ends the flight where the sprite is; the share still arrives.
            if (m_DestinationTransform == null)
                break;
            var t = clock / travelDuration;
            var destination = m_DestinationTransform.Position;
            var p = Mathf.Clamp01(m_TravelProgressCurve.Evaluate(t));
            var xy = start + (new Vector2(destination.X, destination.Y) - start) * p + side * (spread * SPREAD_CURVE.Evaluate(t));
            transform.Position = new Vector3(xy, 0f);
            transform.LocalScale = Vector3.One * (scale * m_TravelScaleCurve.Evaluate(t));
            yield return null;
        }

        m_ObjectPool.PoolReturn(sprite);
        if (m_ReachSoundEvent >= 0)
            PlaySoundEvent(m_ReachSoundEvent);
        OnSpriteReachedDestination?.Invoke(share);
        m_RemainingSprites--;
        if (m_RemainingSprites == 0)
            OnAllSpritesReachedDestination?.Invoke();
    }

    private static void PlaySoundEvent(int number)
    {
        var soundEvent = AudioManager.IntToMainEnum(number);
        if (soundEvent != null)
            AudioManager.Play(soundEvent);
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;

    private static Vector2 SafeNormalize(Vector2 v) => v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.Zero;
}

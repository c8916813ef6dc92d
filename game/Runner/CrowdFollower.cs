using System.Numerics;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>Spring-like follower of one unit toward its grid cell's anchor under the runner.</summary>
public class CrowdFollower : Behaviour
{
    private const float RANDOM_ATTENUATION_PERIOD = 0.5f;
    private const float STRETCH_ZONE = 0.5f;
    private const float MIN_STRETCH_DISTANCE = 0.1f;

    public float m_MaxDistanceFromTarget = 1f;
    public float m_Acceleration = 30f;
    public float m_AccelerationMaxDistance = 50f;
    public float m_Attenuation = 0.3f;
    public Vector2 m_RandomAttenuationValues = new(-0.06f, 0.06f);
    public Vector3 m_FollowOffset;
    public Vector3 m_LeftOffset;
    public Vector3 m_RightOffset;
    public Vector3 m_HorizontalOffset;
    public float m_RandomAttenuation = 0.5f;
    public CrowdManager m_Crowd;
    public Transform m_Target;
    public Vector3 m_Velocity;

    [NonSerialized] private Subscription m_StateListener;

    protected override void OnStart() => m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);

    protected override void OnUpdate()
    {
        var gameManager = GameManager.Instance;
        if (gameManager != null && gameManager.CurrentState is State.INGAME or State.END_LEVEL_MINIGAME_PREVIEW)
            UpdateStretch();
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    public void Initialize(CrowdManager crowd, Transform transformFollow)
    {
        m_Crowd = crowd;
        m_Target = transformFollow;
    }

    /// <summary>One spring step toward the target: velocity per frame, position by frame time.</summary>
    public void FollowTarget()
    {
        if (m_Target == null)
            return;
        var target = m_Target.Position;
        var position = Transform.Position;
        var crowdOffset = m_Crowd != null ? m_Crowd.OffsetPosition : Vector3.Zero;
        var wanted = target + m_FollowOffset + m_HorizontalOffset + crowdOffset;
        var acceleration = MathF.Abs(target.X - position.X) > m_MaxDistanceFromTarget ? m_AccelerationMaxDistance : m_Acceleration;
        m_Velocity = (m_Velocity + (wanted - position) * acceleration) * m_Attenuation;
        m_Velocity.X *= m_Attenuation + m_RandomAttenuation;
        Transform.Position = position + m_Velocity * Time.DeltaTime;
    }

    private void OnStateChanged(State state)
    {
        if (state == State.INGAME && GameManager.Instance.PreviousState == State.MENU)
            ComputeGridOffset();
    }

    /// <summary>Takes the unit's stretch offsets from the library's tables and starts the random attenuation draws.</summary>
    private void ComputeGridOffset()
    {
        var library = Library.Instance;
        if (library != null && TryGetComponent<BaseCharacter>(out var character))
        {
            var x = System.Math.Clamp(character.GridPosition.X, 0, library.GridLeftOffset.GetLength(0) - 1);
            var y = System.Math.Clamp(character.GridPosition.Y, 0, library.GridLeftOffset.GetLength(1) - 1);
            var left = library.GridLeftOffset[x, y];
            var right = library.GridRightOffset[x, y];
            m_LeftOffset = new Vector3(left.X, 0f, left.Y);
            m_RightOffset = new Vector3(right.X, 0f, right.Y);
        }
        CancelInvoke(nameof(ComputeRandomAttenuation));
        InvokeRepeating(nameof(ComputeRandomAttenuation), 0f, RANDOM_ATTENUATION_PERIOD);
    }

    private void ComputeRandomAttenuation() =>
        m_RandomAttenuation = RandomSource.Range(m_RandomAttenuationValues.X, m_RandomAttenuationValues.Y);

    /// <summary>Against either side clamp, with a drag going on, the unit stretches over the last half unit.</summary>
    private void UpdateStretch()
    {
        var player = PlayerBehaviour.Instance;
        var library = Library.Instance;
        if (player == null || library == null)
            return;
        var runnerX = player.Transform.Position.X;
        var clamp = player.Lateral.ClampValue;
        var side = runnerX > 0f ? clamp.Y : clamp.X;
        var edge = MathF.Abs(side) - STRETCH_ZONE;
        if (MathF.Abs(runnerX) < MathF.Max(MIN_STRETCH_DISTANCE, edge) || !library.ScreenTouch)
        {
            m_HorizontalOffset = Vector3.Zero;
            return;
        }
        var target = player.Lateral.TargetPosition;
        if (MathF.Abs(target) < edge)
            return;
        var stretch = Mathf.Clamp01((MathF.Abs(target) - edge) / STRETCH_ZONE);
        m_HorizontalOffset = stretch * (target < 0f ? m_LeftOffset : m_RightOffset);
    }
}

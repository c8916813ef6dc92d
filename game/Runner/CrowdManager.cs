using System.Numerics;
using Brelvik.Controls;
using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>The crowd of unit followers: forward offset, side clamp from the occupied columns, and the loss when empty.</summary>
[UpdateOrder(FrameOrder.CROWD)]
public class CrowdManager : SingletonComponent<CrowdManager>
{
    private const float OFFSET_DRAG_FACTOR = 3f;
    private const float RATIO_HALF_SPAN = 10f;
    private const float MIN_SCREEN_SPAN = 1e-4f;

    public Vector2 m_MinMaxZ = new(-1f, 1f);
    public float m_ForwardOffsetSpeed = 0.5f;
    public Vector3 m_OffsetPosition;
    public float m_zOffset;
    public List<CrowdFollower> m_Followers = new();
    public Camera m_Camera;

    [NonSerialized] private bool m_FollowsForwardDrags;
    [NonSerialized] private Subscription m_StateListener;

    /// <summary>Raised after a follower is removed.</summary>
    public event Action OnRemove;

    public Vector3 OffsetPosition => m_OffsetPosition;
    public List<CrowdFollower> Followers => m_Followers;

    protected override void OnStart()
    {
        m_Camera = Camera.Main;
        OnRemove += CheckLoseCondition;
        FollowForwardDrags();
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
        var levelManager = LevelManager.Instance;
        if (levelManager != null)
            levelManager.OnLevelLoaded += ClearFollowers;
    }

    protected override void OnUpdate()
    {
        if (!IsRunState())
            return;
        m_OffsetPosition.Z = m_zOffset;
        foreach (var follower in m_Followers)
            if (follower != null)
                follower.FollowTarget();
    }

    protected override void OnDestroy()
    {
        OnRemove -= CheckLoseCondition;
        StopFollowingForwardDrags();
        m_StateListener.Dispose();
        var levelManager = LevelManager.Instance;
        if (levelManager != null)
            levelManager.OnLevelLoaded -= ClearFollowers;
    }

    /// <summary>The unit on the cell follows the cell's anchor (once, however often the run starts).</summary>
    public void AddCrowdFollower(CharacterGridPlacement placement)
    {
        var character = placement.AttachedCharacter;
        if (character == null || !character.TryGetComponent<CrowdFollower>(out var follower) || m_Followers.Contains(follower))
            return;
        follower.Initialize(this, placement.GridOffset);
        m_Followers.Add(follower);
    }

    public void RemoveCrowdFollower(CrowdFollower follower)
    {
        m_Followers.Remove(follower);
        AdaptCrowdLateralClamp();
        OnRemove?.Invoke();
    }

    /// <summary>
    /// The runner's side clamp from the grid columns its followers stand on: each side's value is indexed by
    /// the number of free columns on that side.
    /// </summary>
    public void AdaptCrowdLateralClamp()
    {
        var grid = CharacterGridManager.Instance;
        var player = PlayerBehaviour.Instance;
        var library = Library.Instance;
        if (grid == null || player == null || library == null)
            return;
        var values = library.LateralClampValues;
        if (values.Length == 0)
        {
            Debug.LogError("[CrowdManager] The library has no lateral clamp values", this);
            return;
        }

        var columns = grid.GridDimension.X;
        var min = columns - 1;
        var max = 0;
        foreach (var cell in grid.CharacterGrid)
        {
            if (cell == null || !IsFollowing(cell.AttachedCharacter))
                continue;
            min = System.Math.Min(min, cell.PlacementId.X);
            max = System.Math.Max(max, cell.PlacementId.X);
        }

        var diviser = LevelInfo.Instance != null && LevelInfo.Instance.ClampDiviser > 0f ? LevelInfo.Instance.ClampDiviser : 1f;
        var left = values[System.Math.Clamp(min, 0, values.Length - 1)];
        var right = values[System.Math.Clamp(columns - 1 - max, 0, values.Length - 1)];
        player.Lateral.ClampValue = new Vector2(-left / diviser, right / diviser);
    }

    private bool IsFollowing(BaseCharacter character) =>
        character != null && character.TryGetComponent<CrowdFollower>(out var follower) && m_Followers.Contains(follower);

    /// <summary>The level is lost when no live follower is left while it is played, the end-of-level mini-game included.</summary>
    public void CheckLoseCondition()
    {
        if (LiveFollowerCount() > 0 || !IsPlayState())
            return;
        GameManager.Instance.Lose();
    }

    public int LiveFollowerCount()
    {
        var count = 0;
        foreach (var follower in m_Followers)
            if (follower != null)
                count++;
        return count;
    }

    /// <summary>Stops following vertical drags and brings the forward offset back to 0.</summary>
    public void ResetZOffset(float duration)
    {
        StopFollowingForwardDrags();
        Tweens.To(() => m_zOffset, value => m_zOffset = value, 0f, duration).SetEase(Ease.Linear).SetTarget(this);
    }

    private void OnStateChanged(State state)
    {
        if (state != State.INGAME)
            return;
        Tweens.Kill(this);
        m_zOffset = 0f;
        FollowForwardDrags();
    }

    /// <summary>The units of the level just replaced are gone with it.</summary>
    private void ClearFollowers() => m_Followers.Clear();

    private static bool IsRunState()
    {
        var gameManager = GameManager.Instance;
        return gameManager != null && gameManager.CurrentState is State.INGAME or State.END_LEVEL_MINIGAME_PREVIEW;
    }

    private static bool IsPlayState()
    {
        var gameManager = GameManager.Instance;
        return gameManager != null
            && gameManager.CurrentState is State.INGAME or State.END_LEVEL_MINIGAME_PREVIEW or State.END_LEVEL_MINIGAME;
    }

    private void OnForwardDrag(Vector2 position, Vector2 delta)
    {
        if (m_Camera == null || !TryComputeRatio(out var ratio))
            return;
        m_zOffset = Math.Clamp(m_zOffset + delta.Y * ratio * OFFSET_DRAG_FACTOR * m_ForwardOffsetSpeed, m_MinMaxZ.X, m_MinMaxZ.Y);
    }

    /// <summary>World units per screen pixel along the crowd's up axis.</summary>
    private bool TryComputeRatio(out float ratio)
    {
        var basePoint = Transform.Position - new Vector3(Transform.LocalPosition.X, 0f, 0f);
        var up = Transform.Up;
        var low = basePoint - up * RATIO_HALF_SPAN;
        var high = basePoint + up * RATIO_HALF_SPAN;
        var span = m_Camera.WorldToScreenPoint(high).Y - m_Camera.WorldToScreenPoint(low).Y;
        ratio = MathF.Abs(span) < MIN_SCREEN_SPAN ? 0f : Vector3.Distance(low, high) / span;
        return ratio != 0f;
    }

    private void FollowForwardDrags()
    {
        if (m_FollowsForwardDrags)
            return;
        SimpleGameControls.OnMove += OnForwardDrag;
        m_FollowsForwardDrags = true;
    }

    private void StopFollowingForwardDrags()
    {
        if (!m_FollowsForwardDrags)
            return;
        SimpleGameControls.OnMove -= OnForwardDrag;
        m_FollowsForwardDrags = false;
    }
}

using System.Collections;
using System.Numerics;
using Brelvik.Audio;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// The end-of-level mini-game screen: gathers the squad's stars into the counter, lets the player stop the
/// sliding arrow on a multiplier, then hands the multiplied stars to the fireball as its force.
/// </summary>
public class CanvasEndLevelMiniGame : BaseCanvas
{
    private const float STAR_FIRST_DELAY = 1f;
    private const float STAR_DELAY_SPREAD = 0.3f;
    private const float STAR_DELAY_STEP = 0.1f;
    private const float STAR_FLIGHT = 0.2f;
    private const float ZONE_SHOW_DURATION = 0.5f;
    private const float ZONE_HIDE_DURATION = 0.2f;
    private const int FIRST_LEVELS_WITH_SLOW_SHOT = 3;
    private const float SLOW_SHOT_DURATION = 2f;
    private const float SHOT_DURATION = 1f;
    private const float FORCE_HANDOVER_DELAY = 0.1f;

    public RectTransform m_MultiplierTransform;
    public StarArrowMultiplier m_MultiplierArrow;
    public StarCountUI m_StarCountUI;
    public Transform m_StarRankTarget;
    public RectTransform m_ShootButtonTransform;
    public Button m_ShootButton;
    public float m_MergeStarDelay = 0.5f;
    public float m_MultiplierZoneDisplayDelay = 2f;
    public float m_FireballSpawnDelay = 1f;

    [NonSerialized] private bool m_ShotTaken;

    protected override void OnUpdate()
    {
        if (Debug.isDebugBuild && Input.GetKeyDown(KeyCode.E))
            GameManager.Instance.InEndLevelMiniGame();
    }

    protected override IEnumerator _Show()
    {
        m_ShotTaken = false;
        m_ShootButton.Interactable = true;
        m_MultiplierTransform.LocalScale = Vector3.Zero;
        m_ShootButtonTransform.LocalScale = Vector3.Zero;
        m_MultiplierArrow.StopTween();
        m_StarCountUI.SetStarCount(0);
        m_StarCountUI.Show();
        CameraManager.Instance.ChangeCameraType(CameraType.RankUnitMerge);
        Invoke(nameof(MergeUIStarRank), m_MergeStarDelay);
        Invoke(nameof(DisplayMultiplierZone), m_MultiplierZoneDisplayDelay + m_MergeStarDelay);
        yield return base._Show();
    }

    /// <summary>Every unit's rank stars leave for the counter; the arrow takes their total at once.</summary>
    public void MergeUIStarRank()
    {
        var total = 0f;
        var unitManager = UnitManager.Instance;
        if (unitManager != null)
        {
            foreach (var unit in unitManager.CurrentUnit)
            {
                var rank = unit.GetComponentInChildren<RankUI>();
                if (rank == null)
                    continue;
                SendStarUnit(rank.MiniGameSpawnRank(Transform), ref total);
            }
        }
        m_MultiplierArrow.SetInitialRankStar((int)total);
    }

    /// <summary>One unit's stars fly to the counter one after the other, each adding its value on arrival.</summary>
    public void SendStarUnit(List<StarUIValue> rankStar, ref float starLevel)
    {
        var delay = STAR_FIRST_DELAY;
        var target = m_StarRankTarget.Position;
        foreach (var star in rankStar)
        {
            var value = star.m_StarValue;
            var starTransform = star.m_RankStarTransform;
            starTransform.TweenPosition(target, STAR_FLIGHT)
                .SetDelay(delay + RandomSource.Range(-STAR_DELAY_SPREAD, STAR_DELAY_SPREAD))
                .OnComplete(() =>
                {
                    AudioManager.Play(AudioEvents.Pop);
                    m_StarCountUI.AddCount(value);
                    Destroy(starTransform.GameObject);
                });
            starLevel += value;
            delay += STAR_DELAY_STEP;
        }
    }

    public void DisplayMultiplierZone()
    {
        m_MultiplierArrow.Initialization();
        m_MultiplierTransform.TweenLocalScale(1f, ZONE_SHOW_DURATION);
        m_ShootButtonTransform.TweenLocalScale(1f, ZONE_SHOW_DURATION);
    }

    /// <summary>The shoot button: stops the arrow on its zone; pressed once per opening.</summary>
    public void OnShootButtonClicked()
    {
        if (m_ShotTaken)
            return;
        m_ShotTaken = true;
        var duration = DataManager.Instance.Data.Level < FIRST_LEVELS_WITH_SLOW_SHOT ? SLOW_SHOT_DURATION : SHOT_DURATION;
        m_MultiplierArrow.StopTween();
        m_MultiplierArrow.MoveToCount(duration, m_StarCountUI.Transform);
        m_ShootButton.Interactable = false;
        m_MultiplierTransform.TweenLocalScale(0f, ZONE_HIDE_DURATION).SetDelay(duration);
        m_ShootButtonTransform.TweenLocalScale(0f, ZONE_HIDE_DURATION).SetDelay(duration);
        Invoke(nameof(SetStarCountValue), duration + FORCE_HANDOVER_DELAY);
    }

    public void SetStarCountValue()
    {
        var force = m_MultiplierArrow.GetStarCountMultiplier();
        CameraManager.Instance.ChangeCameraType(CameraType.FireballCreation);
        SpawnFireball(force);
    }

    public void SpawnFireball(float starMultiplier) => StartRoutine(SpawnFireballAfterDelay(starMultiplier));

    private IEnumerator SpawnFireballAfterDelay(float starMultiplier)
    {
        yield return new WaitSeconds(m_FireballSpawnDelay);
        EndLevelMiniGameManager.Instance.SpawnFireball(starMultiplier, m_StarCountUI);
    }
}

using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// A unit's level shown as stars: one star of the rank's picture per level reached within the rank's band. It
/// fades out when a run starts and hands the stars, with their values, to the end-level mini-game.
/// </summary>
public class RankUI : Behaviour
{
    private const float FADE_IN_DURATION = 0.2f;
    private const float FADE_OUT_DURATION = 1f;
    private const float RESET_ROTATION_DELAY = 0.1f;
    private const float LAYOUT_RAISE = 100f;
    private static readonly Vector3 s_RestEulerAngles = new(15f, 0f, 0f);

    public CanvasGroup m_CanvasGroup;
    public GameObject[] m_RankTemplate = new GameObject[0];
    public GameObject m_LayoutTemplate;
    public Vector2 m_InUISize = new(100f, 100f);
    public BaseCharacter m_Character;
    public int m_CurrentRank;

    [NonSerialized] private Subscription m_StateListener;

    protected override void OnStart()
    {
        m_Character = GetComponentInParent<BaseCharacter>();
        m_Character.OnLevelUp += UpdateUI;
        m_CurrentRank = CappedRank();
        m_StateListener = BaseGameManager.ListenToStateChanges(HideCanvas);
        SetCorrectLifeBarRotation();
        var stars = m_CurrentRank < BaseCharacter.MAX_CHARACTER_RANK
            ? GetStarNeeded()
            : Level - BaseCharacter.MAX_CHARACTER_RANK * BaseCharacter.LEVEL_PER_RANK;
        for (var i = 0; i < stars; i++)
            AddStar();
        m_CanvasGroup.TweenAlpha(1f, FADE_IN_DURATION);
        Invoke(nameof(ResetRotation), RESET_ROTATION_DELAY);
    }

    /// <summary>The unit levelled up: a new rank replaces the stars, then one star is added.</summary>
    public void UpdateUI()
    {
        var rank = CappedRank();
        if (rank != m_CurrentRank)
        {
            Transform.ClearChildren();
            m_CurrentRank = rank;
        }
        AddStar();
    }

    public void HideCanvas(State state)
    {
        if (state == State.INGAME)
            m_CanvasGroup.TweenAlpha(0f, FADE_OUT_DURATION);
    }

    /// <summary>Stars within the rank's band: levels 1, 2, 3 give 1, 2, 3; level 4 gives 1 again.</summary>
    public int GetStarNeeded()
    {
        var inBand = Level % BaseCharacter.LEVEL_PER_RANK;
        return inBand == 0 ? BaseCharacter.LEVEL_PER_RANK : inBand;
    }

    public void SetCorrectLifeBarRotation() => Transform.Rotation = Camera.Main.Transform.Rotation;

    public void ResetRotation() => Transform.EulerAngles = s_RestEulerAngles;

    /// <summary>
    /// Places the unit's stars on the mini-game's UI under <paramref name="targetTransform"/>, over the unit's
    /// screen point; the first star is worth the levels below the rank plus one, every further star one.
    /// </summary>
    public List<StarUIValue> MiniGameSpawnRank(Transform targetTransform)
    {
        var stars = new List<StarUIValue>();
        var count = GetStarNeeded();
        var screenPoint = CameraManager.Instance.m_Camera.WorldToScreenPoint(m_Character.Transform.Position);
        var layout = Instantiate(m_LayoutTemplate, screenPoint + new Vector3(0f, LAYOUT_RAISE, 0f), Quaternion.Identity, targetTransform);
        for (var i = 0; i < count; i++)
        {
            var star = Instantiate(m_RankTemplate[m_CurrentRank], layout.Transform);
            star.Transform.EulerAngles = Vector3.Zero;
            var rect = (RectTransform)star.Transform;
            rect.SizeDelta = m_InUISize;
            var value = i == 0 ? m_CurrentRank * BaseCharacter.LEVEL_PER_RANK + 1 : 1;
            stars.Add(new StarUIValue(value, rect));
        }
        return stars;
    }

    protected override void OnDestroy()
    {
        if (m_Character != null)
            m_Character.OnLevelUp -= UpdateUI;
        m_StateListener.Dispose();
    }

    private int Level => (int)m_Character.m_CharacterLevel;

    private int CappedRank() => Math.Min(m_Character.CharacterRank, BaseCharacter.MAX_CHARACTER_RANK);

    private void AddStar() => Instantiate(m_RankTemplate[m_CurrentRank], Transform);
}

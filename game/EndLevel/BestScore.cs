using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>The flag on the end track at the furthest throw ever.</summary>
public class BestScore : Behaviour
{
    public const string BEST_SCORE_TEXT = "best <br>";
    private const float RAISE_HEIGHT = 10f;
    private static readonly Vector3 HiddenPosition = new(0f, -5f, 0f);

    public float m_FlagAnimationDuration = 1f;
    public AnimationCurve m_FlagAnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Transform m_Flag;
    public RichTextLabel m_BestScoreText;

    public void Hide() => Transform.LocalPosition = HiddenPosition;

    public void Place(Vector3 newPosition) => Transform.LocalPosition = newPosition;

    public void SetText(float bestScore) =>
        m_BestScoreText.Text = BEST_SCORE_TEXT + bestScore.ToString("0.0", CultureInfo.CurrentCulture) + "m";

    /// <summary>The flag drops back onto its place from 10 units above.</summary>
    public void NewBestAnimation()
    {
        var rest = m_Flag.Position;
        m_Flag.Position = rest + new Vector3(0f, RAISE_HEIGHT, 0f);
        m_Flag.TweenPosition(rest, m_FlagAnimationDuration).SetEase(m_FlagAnimationCurve);
    }
}

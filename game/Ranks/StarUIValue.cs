using Engine;

namespace tamsori.KLX;

/// <summary>One star handed out by a unit's rank widget: its value and its UI transform.</summary>
public class StarUIValue
{
    public float m_StarValue;
    public RectTransform m_RankStarTransform;

    public StarUIValue(float starValue, RectTransform targetTransform)
    {
        m_StarValue = starValue;
        m_RankStarTransform = targetTransform;
    }

    public float StarValue => m_StarValue;
    public RectTransform RankStarTransform => m_RankStarTransform;
}

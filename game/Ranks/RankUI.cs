using System.Collections.Generic;
using System.Numerics;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>A unit's level shown as stars of its rank; hands the stars out to the end-level mini-game.</summary>
public class RankUI : Behaviour
{
    public CanvasGroup m_CanvasGroup;
    public GameObject[] m_RankTemplate = new GameObject[0];
    public GameObject m_LayoutTemplate;
    public Vector2 m_InUISize = new(100f, 100f);
    public int m_CurrentRank;

    public void UpdateUI()
    {
    }

    public void HideCanvas(State state)
    {
    }

    public int GetStarNeeded() => 0;

    public void SetCorrectLifeBarRotation()
    {
    }

    public void ResetRotation()
    {
    }

    public List<StarUIValue> MiniGameSpawnRank(Transform targetTransform) => new();
}

using Engine;

namespace tamsori.KLX;

/// <summary>Shows its object only on one level (numbered as the player sees it).</summary>
public class LevelObjectEnabler : Behaviour
{
    public int m_Level = 1;
    public GameObject m_ObjectToEnable;

    protected override void OnEnable()
    {
        var levelManager = LevelManager.Instance;
        if (m_ObjectToEnable != null && levelManager != null)
            m_ObjectToEnable.SetActive(levelManager.LevelIndex + 1 == m_Level);
    }
}

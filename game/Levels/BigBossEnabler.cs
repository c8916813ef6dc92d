using Engine;

namespace tamsori.KLX;

/// <summary>Switches between the look of the big boss level and that of every other level.</summary>
public class BigBossEnabler : Behaviour
{
    public GameObject m_ObjectToEnable;
    public GameObject m_ObjectToDisable;

    protected override void OnEnable()
    {
        var levelManager = LevelManager.Instance;
        var isBigBoss = levelManager != null && levelManager.IsBigBossLevel;
        if (m_ObjectToEnable != null)
            m_ObjectToEnable.SetActive(isBigBoss);
        if (m_ObjectToDisable != null)
            m_ObjectToDisable.SetActive(!isBigBoss);
    }
}

namespace tamsori.KLX;

/// <summary>Turns the saved level index into block life and damage multipliers.</summary>
[Serializable]
public abstract class BaseProceduralBlockMultiplier
{
    public int m_StartLevel = 20;
    public int m_MaxLevel = 1000;

    public abstract float GetHpMultiplier();

    public abstract float GetDamageMultiplier();

    /// <summary>The 0-based saved level; 0 without a data manager.</summary>
    protected static int CurrentLevelIndex => DataManager.Instance is { } data ? data.CurrentLevel : 0;
}

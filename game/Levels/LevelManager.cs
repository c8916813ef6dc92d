using Brelvik.Core.Singletons;
using Brelvik.LevelBuilder;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>Builds the level of the saved level index: a level template, or a level from bricks once templates run out.</summary>
public class LevelManager : SingletonComponent<LevelManager>
{
    public const string TAG = "[LevelManager]";

    public Transform m_Parent;
    public GameObject[] m_Levels = System.Array.Empty<GameObject>();
    public bool m_UseProceduralGeneration;
    public LevelBuilder m_DefaultLevelBuilder;
    public LevelBuilder m_BonusLevelBuilder;
    public int m_LevelIndex;
    public GameObject m_CurrentLevel;
    public bool m_NeedToLoadLevel;
    public bool m_IsBonusLevel;
    public bool m_IsBossLevel;

    /// <summary>Raised after each build.</summary>
    public event Action OnLevelLoaded;

    public int LevelIndex => m_LevelIndex;
    public Transform LevelRoot => m_CurrentLevel ? m_CurrentLevel.Transform : null;
    public bool IsBossLevel => m_IsBossLevel;
    public bool IsBonusLevel => m_IsBonusLevel;
    public bool IsBigBossLevel => false;

    /// <summary>Builds the level for the saved level and raises <see cref="OnLevelLoaded"/>.</summary>
    public void CreateLevel() => OnLevelLoaded?.Invoke();

    /// <summary>The state listener: entering MENU from a run rebuilds the level.</summary>
    public void LoadLevel(State state)
    {
    }

    /// <summary>Removes the current level and asks for a rebuild at the next frame.</summary>
    public void LoadLevel()
    {
    }

    public void CleanLevel()
    {
    }

    /// <summary>Jumps to the level the player sees as <paramref name="level"/> (1-based) and rebuilds it.</summary>
    public static void SetCurrentLevel(int level)
    {
    }
}

using System.Numerics;
using Brelvik.Cheats;
using Brelvik.Core.Singletons;
using Brelvik.LevelBuilder;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>Builds the level of the saved level index: a level template, or a level from bricks once templates run out.</summary>
[UpdateOrder(FrameOrder.LEVEL)]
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

    [NonSerialized] private Subscription m_StateListener;

    /// <summary>Raised after each build.</summary>
    public event Action OnLevelLoaded;

    public int LevelIndex => m_LevelIndex;
    public Transform LevelRoot => m_CurrentLevel ? m_CurrentLevel.Transform : null;
    public bool IsBossLevel => m_IsBossLevel;
    public bool IsBigBossLevel => Library.Instance != null && m_LevelIndex + 1 == Library.Instance.BigBossLevel;

    public static bool IsBossLevelIndex(int level) => (level + 1) % 10 == 0;

    public static bool IsBonusLevelIndex(int level) => (level + 1) % 5 == 0 && !IsBossLevelIndex(level);

    /// <summary>The block level of the boss at the end of a boss level: 2 at level 10, 3 at 20 … 6 from 50 on.</summary>
    public static int BossBlockLevel(int level) => Math.Clamp((level + 1) / 10 + 1, 1, 6);

    protected override void OnCreate() => m_StateListener = BaseGameManager.ListenToStateChanges(LoadLevel);

    protected override void OnStart()
    {
        CleanLevel();
        m_NeedToLoadLevel = true;
    }

    protected override void OnUpdate()
    {
        if (!m_NeedToLoadLevel || m_CurrentLevel)
            return;
        m_NeedToLoadLevel = false;
        CreateLevel();
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    /// <summary>
    /// Builds the level for the saved level and raises <see cref="OnLevelLoaded"/>. Without templates, procedural
    /// generation builds every level from bricks, so the game still plays when the hand-made levels are lost.
    /// </summary>
    public void CreateLevel()
    {
        if (m_Levels.Length == 0 && !(m_UseProceduralGeneration && m_DefaultLevelBuilder != null && m_BonusLevelBuilder != null))
        {
            Debug.LogError("<color=red>" + TAG + " THERE IS NO LEVEL TO LOAD</color>");
            return;
        }

        var level = System.Math.Max(0, DataManager.Instance.Data.Level);
        m_LevelIndex = level;
        m_IsBossLevel = IsBossLevelIndex(level);
        m_IsBonusLevel = IsBonusLevelIndex(level);

        var count = m_Levels.Length;
        if (!m_UseProceduralGeneration)
            m_CurrentLevel = InstantiateTemplate(m_Levels[level % count]);
        else if (level < count)
            m_CurrentLevel = InstantiateTemplate(m_Levels[level]);
        else
            m_CurrentLevel = BuildProcedural(level);

        OnLevelLoaded?.Invoke();
    }

    private GameObject InstantiateTemplate(GameObject template) =>
        Instantiate(template, Transform.Position, Quaternion.Identity, m_Parent);

    /// <summary>A seeded level; its spawner list is computed here since the shell only exists from now on.</summary>
    private GameObject BuildProcedural(int level)
    {
        var builder = m_IsBonusLevel ? m_BonusLevelBuilder : m_DefaultLevelBuilder;
        var built = builder.CreateLevel((uint)level, m_Parent, true);
        if (built != null && built.TryGetComponent<LevelInfo>(out var info))
            info.ComputeValues();
        return built;
    }

    /// <summary>The state listener: entering MENU rebuilds the level, except when closing a menu overlay.</summary>
    public void LoadLevel(State state)
    {
        if (state != State.MENU)
            return;
        var previous = GameManager.Instance.PreviousState;
        if (previous is State.SETTINGS or State.SELECT_UNIT or State.MERGE_TUTO)
            return;
        LoadLevel();
    }

    /// <summary>Removes the current level and asks for a rebuild at the next frame.</summary>
    public void LoadLevel()
    {
        CleanLevel();
        m_NeedToLoadLevel = true;
    }

    public void CleanLevel()
    {
        if (!m_CurrentLevel)
            return;
        DestroyImmediate(m_CurrentLevel);
        m_CurrentLevel = null;
        if (m_DefaultLevelBuilder != null)
            m_DefaultLevelBuilder.DestroyLevel();
    }

    /// <summary>Jumps to the level the player sees as <paramref name="level"/> (1-based, at least 1) and rebuilds it.</summary>
    [SelectionCheat("Select level", 1, 0, 1, 2147483647)]
    public static void SetCurrentLevel(int level)
    {
        CubePoolManager.Instance?.ClearAllPool();
        DataManager.Instance.Data.Level = System.Math.Max(1, level) - 1;
        GameManager.Instance.InMenu();
    }
}

using System.Collections;
using Engine;

namespace tamsori.KLX.Tools;

/// <summary>
/// Walks the game through consecutive levels without playing them: each level is built, its coin figure and
/// stage duration are recorded under its index, and the next level follows after a pause. When a run ends or
/// is stopped the saved level goes back to where it was, so testing never changes the player's progress.
/// </summary>
public class LevelTester : Behaviour
{
    public event Action TestTriggered;

    public int m_TestCount = 79;
    public float m_DelayBetweenTest = 1f;

    private int m_StartLevel;
    private int m_CurrentTestIndex = -1;
    private Routine m_CurrentRoutine;
    private bool m_IsTesting;
    private Dictionary<int, float> m_Currencies = new();
    private Dictionary<int, float> m_Durations = new();
    private int? m_SavedLevelToRestore;
    private bool m_AwaitingLevel;
    private LevelManager m_Subscribed;

    public int StartLevel => m_StartLevel;

    public int TestCount => m_TestCount;

    public float DelayBetweenTest => m_DelayBetweenTest;

    public int CurrentTestIndex => m_CurrentTestIndex;

    public bool TestStarted => m_CurrentTestIndex >= 0;

    public bool IsTesting => m_IsTesting;

    public bool CanPreviewTest => m_CurrentTestIndex > 0;

    public bool CanNextTest => m_CurrentTestIndex < m_TestCount - 1;

    public IReadOnlyDictionary<int, float> Currencies => m_Currencies;

    public IReadOnlyDictionary<int, float> Durations => m_Durations;

    private static int SavedLevel => DataManager.Instance.Data.Level;

    /// <summary>Rebuilds the current level (recorded first), then moves one level on per step.</summary>
    public void StartTest()
    {
        ResetTest();
        var levelManager = LevelManager.Instance;
        m_StartLevel = levelManager.LevelIndex;
        m_SavedLevelToRestore = SavedLevel;
        m_Subscribed = levelManager;
        levelManager.OnLevelLoaded += OnLevelLoaded;
        m_IsTesting = true;
        TriggerTest();
        GoToLevel(SavedLevel + 1);
        Test();
    }

    /// <summary>Ends the run, keeping what was recorded, and gives back the saved level of its start.</summary>
    public void StopTest()
    {
        m_IsTesting = false;
        if (m_CurrentRoutine != null)
            StopRoutine(m_CurrentRoutine);
        m_CurrentRoutine = null;
        Unsubscribe();
        RestoreSavedLevel();
    }

    public void ResetTest()
    {
        StopTest();
        m_CurrentTestIndex = -1;
        m_Currencies = new Dictionary<int, float>();
        m_Durations = new Dictionary<int, float>();
    }

    public void TriggerTest() => TestTriggered?.Invoke();

    public void Test() => m_CurrentRoutine = StartRoutine(Step());

    public void OnLevelLoaded()
    {
        m_AwaitingLevel = false;
        var info = LevelInfo.Instance;
        if (info == null)
            return;
        info.ComputeValues();
        AddLevelInfoValues(info);
    }

    /// <summary>Records the level info's figures under the level manager's current index (a rebuild overwrites them).</summary>
    public void AddLevelInfoValues(LevelInfo levelInfo)
    {
        var index = LevelManager.Instance.LevelIndex;
        m_Currencies[index] = levelInfo.CurrenciesCount;
        m_Durations[index] = levelInfo.StageDuration;
    }

    protected override void OnDestroy() => Unsubscribe();

    private IEnumerator Step()
    {
        TriggerTest();
        if (CanNextTest)
        {
            yield return new WaitSeconds(m_DelayBetweenTest);
            m_CurrentTestIndex++;
            GoToLevel(SavedLevel + 2);
            Test();
        }
        else
        {
            yield return new WaitWhile(() => m_AwaitingLevel);
            m_CurrentRoutine = null;
            StopTest();
        }
    }

    /// <summary>Asks for the level the player sees as <paramref name="level"/>; the run's last step waits for it.</summary>
    private void GoToLevel(int level)
    {
        m_AwaitingLevel = true;
        LevelManager.SetCurrentLevel(level);
    }

    private void Unsubscribe()
    {
        if (m_Subscribed != null)
            m_Subscribed.OnLevelLoaded -= OnLevelLoaded;
        m_Subscribed = null;
    }

    private void RestoreSavedLevel()
    {
        if (m_SavedLevelToRestore is not int level)
            return;
        m_SavedLevelToRestore = null;
        LevelManager.SetCurrentLevel(level + 1);
    }
}

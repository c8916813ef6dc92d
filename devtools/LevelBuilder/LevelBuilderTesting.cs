using System.Collections;
using Engine;

namespace Brelvik.LevelBuilder;

/// <summary>
/// Builds one level per seed of a range with a pause between them, so a designer can watch what a seed range
/// gives; it also steps forward and back by hand and jumps to a seed.
/// </summary>
public class LevelBuilderTesting : BaseTesting
{
    public event Action TestTriggered;

    public LevelBuilder m_LevelBuilder;
    public int m_StartSeed = 1;
    public int m_TestCount = 10;
    public float m_DelayBetweenTest = 1f;
    public int m_TestSeed = 1;

    private int m_CurrentTestIndex = -1;
    private Routine m_CurrentRoutine;
    private bool m_IsTesting;

    public int TestCount => m_TestCount;

    public float DelayBetweenTest => m_DelayBetweenTest;

    public int CurrentTestIndex => m_CurrentTestIndex;

    public int CurrentSeed => m_StartSeed + m_CurrentTestIndex;

    public bool TestStarted => m_CurrentTestIndex >= 0;

    public bool IsTesting => m_IsTesting;

    public bool CanPreviewTest => m_CurrentTestIndex > 0;

    public bool CanNextTest => m_CurrentTestIndex < m_TestCount - 1;

    public int TestSeed => m_TestSeed;

    /// <summary>Builds the seeds from the one after the current index; a run already going is replaced.</summary>
    public override void StartTest()
    {
        StopRunningRoutine();
        m_IsTesting = true;
        m_CurrentRoutine = StartRoutine(Step());
    }

    public override void StopTest()
    {
        m_IsTesting = false;
        StopRunningRoutine();
    }

    public override void NextTest()
    {
        StopTest();
        m_CurrentTestIndex++;
        TriggerTest();
    }

    public override void PreviousTest()
    {
        StopTest();
        m_CurrentTestIndex = GetClampedTestIndex(GetClampedTestIndex(m_CurrentTestIndex) - 1);
        TriggerTest();
    }

    public int GetClampedTestIndex(int index) => System.Math.Clamp(index, 0, m_TestCount);

    public override void ResetTest()
    {
        StopTest();
        m_CurrentTestIndex = -1;
        m_LevelBuilder.DestroyLevel();
    }

    /// <summary>Widens the range so that it holds the seed and points the index at it; builds nothing.</summary>
    public virtual void SetSeed(int seed)
    {
        StopTest();
        if (seed < m_StartSeed)
        {
            m_TestCount += m_StartSeed - seed;
            m_StartSeed = seed;
        }
        else if (seed >= m_StartSeed + m_TestCount)
        {
            m_TestCount = seed - m_StartSeed + 1;
        }
        m_CurrentTestIndex = seed - m_StartSeed;
    }

    /// <summary>Rebuilds the level from the seed given, or from the current index's seed.</summary>
    public virtual void TriggerTest(int? seed = null)
    {
        m_LevelBuilder.DestroyLevel();
        m_LevelBuilder.CreateLevel(unchecked((uint)(seed ?? CurrentSeed)), null, true);
        TestTriggered?.Invoke();
    }

    private IEnumerator Step()
    {
        m_CurrentTestIndex++;
        TriggerTest();
        if (m_CurrentTestIndex < m_TestCount - 1)
        {
            yield return new WaitSeconds(m_DelayBetweenTest);
            m_CurrentRoutine = StartRoutine(Step());
        }
        else
        {
            m_IsTesting = false;
        }
    }

    private void StopRunningRoutine()
    {
        if (m_CurrentRoutine != null)
            StopRoutine(m_CurrentRoutine);
        m_CurrentRoutine = null;
    }
}

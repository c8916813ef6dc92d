using Engine;

namespace Game.Tests.DevTools;

/// <summary>A level builder that builds an empty level named after its seed and records the seeds asked for.</summary>
public class RecordingLevelBuilder : Brelvik.LevelBuilder.LevelBuilder
{
    public readonly List<uint> Seeds = new();

    public GameObject Level => m_InstantiatedLevel;

    public override GameObject CreateLevel(uint seed, Transform parent = null, bool addRandomInLevelBricks = true)
    {
        Seeds.Add(seed);
        m_InstantiatedLevel = new GameObject("Level " + seed);
        return m_InstantiatedLevel;
    }

    protected override void OnCreate()
    {
    }
}

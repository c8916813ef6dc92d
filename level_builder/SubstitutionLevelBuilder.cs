using Brelvik.SeededRandom;
using Engine;

namespace Brelvik.LevelBuilder;

/// <summary>
/// Picks one of its template levels for the seed and rebuilds the template's chain of brick types with
/// randomly chosen bricks of the same types, chained end to start.
/// </summary>
public class SubstitutionLevelBuilder : LevelBuilder
{
    private const int DISCARDED_DRAWS = 10;

    public GameObject[] m_SubstitutionLevels = System.Array.Empty<GameObject>();

    [NonSerialized] protected GameObject m_SubstitutionLevelSelected;
    [NonSerialized] protected List<int> m_LevelBrickTypeIndexes = new();
    [NonSerialized] protected List<LevelBrick> m_InstantiatedLevelBrick = new();

    public override GameObject CreateLevel(uint seed, Transform parent = null, bool addRandomInLevelBricks = true)
    {
        var s = GetSeed(seed);
        SetSeed(s);
        m_SubstitutionLevelSelected = null;
        m_InstantiatedLevelBrick = new List<LevelBrick>();
        ComputeLevelBrickTypes();
        if (Application.IsPlaying)
            SpawnTemplateLevel(parent, s);
        ReplaceLevelBricks(addRandomInLevelBricks);
        m_LevelBrickPlacer.PlaceBricks(m_InstantiatedLevelBrick);
        OnBuildLevel?.Invoke();
        return m_InstantiatedLevel;
    }

    /// <summary>Instantiates one randomly picked brick per type of the chain, randomised when asked; missing types are skipped.</summary>
    protected virtual void ReplaceLevelBricks(bool addRandomInLevelBricks)
    {
        foreach (var type in m_LevelBrickTypeIndexes)
        {
            if (!BricksDataContainsLevelBrickTypeIndex(type))
                continue;
            var brick = InstantiateLevelBrick(GetLevelBrick(type));
            m_InstantiatedLevelBrick.Add(brick);
            if (addRandomInLevelBricks)
            {
                brick.FindLevelBrickRandomizers();
                AddRandomInLevelBrick(brick);
            }
        }
    }

    /// <summary>A fresh generator seeded with the seed, stepped past its first draws.</summary>
    public void SetSeed(uint seed)
    {
        m_LehmerRandom = new LehmerRandom(seed);
        for (var i = 0; i < DISCARDED_DRAWS; i++)
            _ = m_LehmerRandom.Value;
    }

    /// <summary>Picks a template level and reads its chain of brick types.</summary>
    public void ComputeLevelBrickTypes()
    {
        if (m_SubstitutionLevels.Length == 0)
            throw new InvalidOperationException("[LevelBuilder] " + Name + " has no substitution levels to build from");
        m_SubstitutionLevelSelected = m_SubstitutionLevels[LevelBuilderUtils.RangeIndex(m_LehmerRandom, m_SubstitutionLevels.Length)];
        var placer = RequirePlacer(m_SubstitutionLevelSelected);
        m_LevelBrickTypeIndexes = placer.LevelBricks.ConvertAll(brick => brick.m_LevelBrickTypeIndex);
    }

    /// <summary>Instantiates the level shell under the parent, named after the selected template and the seed.</summary>
    public void SpawnTemplateLevel(Transform parent, uint seed)
    {
        m_InstantiatedLevel = Instantiate(m_LevelTemplate, parent);
        m_InstantiatedLevel.Name = m_SubstitutionLevelSelected.Name + "_Seed:" + seed;
        m_LevelBrickPlacer = RequirePlacer(m_InstantiatedLevel);
    }

    public bool BricksDataContainsLevelBrickTypeIndex(int type) =>
        m_BricksData != null && m_BricksData.LevelBrickTypeLevelBricks.ContainsKey(type);

    /// <summary>One draw picks a brick template of the type.</summary>
    public LevelBrick GetLevelBrick(int type)
    {
        var bricks = m_BricksData.LevelBrickTypeLevelBricks[type];
        return bricks[LevelBuilderUtils.RangeIndex(m_LehmerRandom, bricks.Count)];
    }

    private LevelBrickPlacer RequirePlacer(GameObject level) =>
        level.GetComponentInChildren<LevelBrickPlacer>(includeInactive: true)
        ?? throw new InvalidOperationException("[LevelBuilder] " + level.Name + " holds no LevelBrickPlacer");
}

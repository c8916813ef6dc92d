using Brelvik.Core;
using Brelvik.SeededRandom;
using Engine;

namespace Brelvik.LevelBuilder;

/// <summary>Builds a level from bricks for a seed; the same seed always yields the same level.</summary>
public abstract class LevelBuilder : Behaviour
{
    public const string DEMO_MODULE = "Brelvik.LevelBuilder.Demo";

    /// <summary>Replaces a requested seed by another one.</summary>
    [Serializable]
    public class SeedOverrider
    {
        public int DefaultSeed = 1;
        public uint NewSeed = 1;
    }

    /// <summary>Raised when a level has been built.</summary>
    public Action OnBuildLevel;

    public BricksData m_BricksData;
    public GameObject m_LevelTemplate;
    public SeedOverrider[] m_SeedOverrider = System.Array.Empty<SeedOverrider>();
    public LevelBrickPlacer m_LevelBrickPlacer;
    public uint m_CreateLevelEditorSeed = 1;
    public bool m_LevelEditorAddRandomInLevelBricks = true;

    [NonSerialized] protected LehmerRandom m_LehmerRandom;
    [NonSerialized] protected GameObject m_InstantiatedLevel;
    [NonSerialized] protected Type m_LevelBrickEnumType;

    public uint CreateLevelEditorSeed => m_CreateLevelEditorSeed;

    public bool LevelEditorAddRandomInLevelBricks => m_LevelEditorAddRandomInLevelBricks;

    public void SetCreateLevelEditorSeed(uint seed) => m_CreateLevelEditorSeed = seed;

    protected override void OnCreate()
    {
        m_LevelBrickEnumType = FindLevelBrickEnumType();
        if (m_BricksData != null)
            m_BricksData.CleanLevelBricks();
        else
            Debug.LogError("[LevelBuilder] " + Name + " has no bricks data: its levels will hold no bricks");
    }

    /// <summary>Builds a level for the seed under the parent and returns its root; a level built before is kept.</summary>
    public abstract GameObject CreateLevel(uint seed, Transform parent = null, bool addRandomInLevelBricks = true);

    /// <summary>Destroys the level built last at once, if it still exists.</summary>
    public virtual void DestroyLevel()
    {
        if (m_InstantiatedLevel)
            DestroyImmediate(m_InstantiatedLevel);
    }

    /// <summary>
    /// The brick-type enumeration: searched in the runner template's module (in its demo scenes only), the game's
    /// main module, then the level builder's demo module; null when none is marked.
    /// </summary>
    public static Type FindLevelBrickEnumType() => AttributedTypeFinder.Find(typeof(BricksData.LevelBrickEnumAttribute), DEMO_MODULE);

    public static Type FindLevelBrickEnumTypeInAssembly(string module) =>
        AttributedTypeFinder.FindInModule(typeof(BricksData.LevelBrickEnumAttribute), module);

    /// <summary>The new seed of the first overrider whose default seed equals the seed; otherwise the seed itself.</summary>
    protected uint GetSeed(uint defaultSeed)
    {
        foreach (var overrider in m_SeedOverrider)
            if ((long)overrider.DefaultSeed == (long)defaultSeed)
                return overrider.NewSeed;
        return defaultSeed;
    }

    /// <summary>A copy of the brick template under the placer; the placer poses it later.</summary>
    protected LevelBrick InstantiateLevelBrick(LevelBrick levelBrick) =>
        LevelBuilderUtils.Instantiate<LevelBrick>(levelBrick.GameObject, parent: m_LevelBrickPlacer.Transform);

    /// <summary>Randomises every brick of the placer's current list with the build's generator, in order.</summary>
    protected void AddRandomInLevelBricks()
    {
        foreach (var brick in m_LevelBrickPlacer.LevelBricks)
            AddRandomInLevelBrick(brick);
    }

    protected void AddRandomInLevelBrick(LevelBrick brick) => brick.Randomize(m_LehmerRandom);
}

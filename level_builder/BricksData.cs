using Brelvik.SerializableDictionaries.V2;
using Engine;

namespace Brelvik.LevelBuilder;

/// <summary>The brick templates a builder draws from, filed by brick type index.</summary>
public class BricksData : DataAsset
{
    /// <summary>Marks the enumeration that names the brick type indexes.</summary>
    [AttributeUsage(AttributeTargets.Enum, Inherited = false)]
    public sealed class LevelBrickEnumAttribute : Attribute
    {
    }

    public SerializableDictionary<int, List<LevelBrick>> m_LevelBrickTypeLevelBricks = new();

    public SerializableDictionary<int, List<LevelBrick>> LevelBrickTypeLevelBricks => m_LevelBrickTypeLevelBricks;

    /// <summary>
    /// Drops destroyed bricks and those left out of procedural generation, refiles bricks listed under another
    /// type than their own, then removes the types left without bricks.
    /// </summary>
    public void CleanLevelBricks()
    {
        foreach (var pair in m_LevelBrickTypeLevelBricks)
        {
            if (pair.Value == null)
                continue;
            pair.Value.RemoveAll(brick => brick == null);
            pair.Value.RemoveAll(brick => !brick.m_IncludeInProceduralGeneration);
        }

        var misfiled = new List<LevelBrick>();
        foreach (var pair in m_LevelBrickTypeLevelBricks)
        {
            if (pair.Value == null)
                continue;
            foreach (var brick in pair.Value)
                if (brick.m_LevelBrickTypeIndex != pair.Key)
                    misfiled.Add(brick);
            pair.Value.RemoveAll(brick => brick.m_LevelBrickTypeIndex != pair.Key);
        }
        ImportLevelBricks(misfiled);

        var emptyTypes = new List<int>();
        foreach (var pair in m_LevelBrickTypeLevelBricks)
            if (pair.Value == null || pair.Value.Count == 0)
                emptyTypes.Add(pair.Key);
        foreach (var type in emptyTypes)
            m_LevelBrickTypeLevelBricks.Remove(type);
    }

    /// <summary>Files each brick under its own type index, once.</summary>
    public void ImportLevelBricks(IEnumerable<LevelBrick> bricks)
    {
        foreach (var brick in bricks)
        {
            var type = brick.m_LevelBrickTypeIndex;
            if (!m_LevelBrickTypeLevelBricks.TryGetValue(type, out var list) || list == null)
            {
                list = new List<LevelBrick>();
                m_LevelBrickTypeLevelBricks[type] = list;
            }
            if (!list.Contains(brick))
                list.Add(brick);
        }
    }

    public bool IsLevelBrickAlreadyImported(LevelBrick brick) =>
        m_LevelBrickTypeLevelBricks.TryGetValue(brick.m_LevelBrickTypeIndex, out var list) && list != null && list.Contains(brick);
}

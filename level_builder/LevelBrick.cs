using System.Numerics;
using Brelvik.SeededRandom;
using Engine;

namespace Brelvik.LevelBuilder;

/// <summary>A track piece; the next piece attaches at its end transform.</summary>
public class LevelBrick : Behaviour
{
    public int m_LevelBrickTypeIndex;
    public Transform m_EndBrickTransform;
    public bool m_IncludeInProceduralGeneration = true;
    public LevelBrickRandomizer[] m_LevelBrickRandomizers = System.Array.Empty<LevelBrickRandomizer>();

    /// <summary>Runs every stored randomizer in order.</summary>
    public void Randomize(LehmerRandom generator)
    {
        foreach (var randomizer in m_LevelBrickRandomizers)
            randomizer.Randomize(generator);
    }

    /// <summary>Stores the active randomizers of the hierarchy: this object's first, then depth first in child order.</summary>
    public void FindLevelBrickRandomizers() =>
        m_LevelBrickRandomizers = GameObject.GetComponentsInChildren<LevelBrickRandomizer>();

    public void SetEndBrickPosition(Vector3 position) => m_EndBrickTransform.Position = position;

    public void SetEndBrickRotation(Quaternion rotation) => m_EndBrickTransform.Rotation = rotation;
}

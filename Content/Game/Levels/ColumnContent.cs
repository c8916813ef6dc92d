using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Levels;

/// <summary>
/// A pole of 1x1 blocks, one level per member from the front: laid along the track so that, as in a standing
/// pole whose bottom block alone takes hits, the squad breaks its members one after the other. Blocks come from
/// the pools, which must never receive a block placed by hand.
/// </summary>
internal static class ColumnContent
{
    public static void Build(Transform parent, Vector3 position, int[] levels)
    {
        var column = TrackParts.Empty(parent, "Column", position).Transform;
        for (var i = 0; i < levels.Length; i++)
            BrickLayouts.Spawner(column, BlockType.Default, new Vector3(0f, 0f, i), BrickLayouts.Level(levels, i));
    }
}

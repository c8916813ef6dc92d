using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Levels;

/// <summary>A pole of 1x1 blocks stacked bottom-up, one level per member.</summary>
internal static class ColumnContent
{
    public static void Build(Transform parent, Vector3 position, int[] levels)
    {
        var column = TrackParts.Empty(parent, "Column", position).Transform;
        for (var i = 0; i < levels.Length; i++)
            BrickLayouts.Spawner(column, BlockType.Default, new Vector3(0f, i, 0f), BrickLayouts.Level(levels, i));
    }
}

using Engine;

namespace Content.Game.Units;

/// <summary>
/// The layers of the squad's objects: cells and units hit by the grid's rays, the drag surface, the card previews.
/// Cells, the drag surface and the previews are only cast at, and units do not touch each other.
/// </summary>
public static class UnitLayers
{
    public const int Grid = 9;
    public const int Character = 10;
    public const int CharacterGrid = 11;
    public const int Preview = 14;

    public static void SetUp()
    {
        LayerMask.Define(Grid, "Grid");
        LayerMask.Define(Character, "Character");
        LayerMask.Define(CharacterGrid, "CharacterGrid");
        LayerMask.Define(Preview, "Preview");
        for (var layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(Grid, layer);
            Physics.IgnoreLayerCollision(CharacterGrid, layer);
            Physics.IgnoreLayerCollision(Preview, layer);
        }
        Physics.IgnoreLayerCollision(Character, Character);
    }
}

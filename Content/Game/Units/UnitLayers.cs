using Engine;

namespace Content.Game.Units;

/// <summary>The layers of the squad's objects: cells and units hit by the grid's rays, the drag surface, the card previews.</summary>
public static class UnitLayers
{
    public const int Grid = 9;
    public const int Character = 10;
    public const int CharacterGrid = 11;
    public const int Preview = 14;

    public static void Define()
    {
        LayerMask.Define(Grid, "Grid");
        LayerMask.Define(Character, "Character");
        LayerMask.Define(CharacterGrid, "CharacterGrid");
        LayerMask.Define(Preview, "Preview");
    }
}

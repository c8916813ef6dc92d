/*
 * Holds two shared read-only colours, made once from hex RGB values.
 */
using Engine;

namespace Content.Game.Units;

/// <summary>The squad's own colours.</summary>
public static class UnitColors
{
    public static readonly Color Skin = Palette.Hex(0xFFD7B5);
    public static readonly Color Gun = Palette.Hex(0x333333);
}

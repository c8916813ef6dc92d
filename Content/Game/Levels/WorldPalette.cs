namespace Content.Game.Levels;

/// <summary>The world's colours.</summary>
internal static class WorldPalette
{
    public const uint TrackA = 0xDDE7F2;
    public const uint TrackB = 0xCFDCEB;
    public const uint Rail = 0x8FA3B8;
    public const uint White = 0xFFFFFF;
    public const uint Ink = 0x1E2433;
    public const uint Gold = 0xFFC83D;
    public const uint Danger = 0xE84545;
    public const uint Tree = 0x4E9A5A;
    public const uint Trunk = 0x7A5230;
    public const uint Flag = 0xE84545;
    public const uint Platform = 0xB0BEC5;
    public const uint ChestBrown = 0x8D5A2B;
    public const uint Bully = 0x6D5A8E;
    public const uint Fireball = 0xFF5722;
    public const uint FireballCore = 0xFFC107;
    public const uint PostBlack = 0x2B2D42;
}

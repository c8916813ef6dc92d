namespace Content.Game.Levels;

/// <summary>The world's colours.</summary>
internal static class WorldPalette
{
    public const int TrackA = 0xDDE7F2;
    public const int TrackB = 0xCFDCEB;
    public const int Rail = 0x8FA3B8;
    public const int White = 0xFFFFFF;
    public const int Ink = 0x1E2433;
    public const int Gold = 0xFFC83D;
    public const int Danger = 0xE84545;
    public const int Tree = 0x4E9A5A;
    public const int Trunk = 0x7A5230;
    public const int Flag = 0xE84545;
    public const int Platform = 0xB0BEC5;
    public const int ChestBrown = 0x8D5A2B;
    public const int Bully = 0x6D5A8E;
    public const int Fireball = 0xFF5722;
    public const int FireballCore = 0xFFC107;
    public const int PostBlack = 0x2B2D42;
}

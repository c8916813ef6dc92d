namespace tamsori.KLX;

/// <summary>Which pool a block belongs to and which break effect it gets.</summary>
public enum BlockType
{
    Default = 0,
    Shooter = 1,
    Currency = 2,
    Invincible2x2 = 3,
    Boss = 4,
    Default2x2 = 5,
    Default3x3 = 6,
    Default4x4 = 7,
    Default8x1 = 8,
    Default12x1 = 9,
    Face2x2 = 10,
    Invincible3x3 = 11,
}

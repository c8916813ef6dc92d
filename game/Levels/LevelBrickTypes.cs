using Brelvik.LevelBuilder;

namespace tamsori.KLX;

/// <summary>The game's brick kinds; brick templates name their kind by it.</summary>
[BricksData.LevelBrickEnum]
public enum LevelBrickTypes
{
    None = 0,
    Start = 1,
    End = 2,
    Straight_10 = 3,
    Straight_5 = 4,
    Block_Small = 5,
    Block_Medium = 6,
    Block_Large = 7,
    BlockSolo = 8,
    BlockPole = 9,
    BlockStilt = 10,
    BlockWall = 11,
    BlockGround = 12,
    BlockBlack = 13,
    BlockBlackStilt = 14,
    BlockBlackShoot = 15,
    BlockFace = 16,
    BlockShoot_x1 = 17,
    BlockShoot_x2 = 18,
    BlockShoot_x3 = 19,
    BlockCurrency = 20,
    BlockCurrencyGround = 21,
    BlockArt = 22,
}

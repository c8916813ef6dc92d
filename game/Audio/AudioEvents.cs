using Brelvik.Audio;

namespace tamsori.KLX;

/// <summary>The game's sound events; each value's name is the event name the audio manager plays.</summary>
[AudioEnum]
public enum AudioEvents
{
    None = 0,
    Win = 1,
    Lose = 2,
    CurrencySpawn = 3,
    CurrencyReached = 4,
    CollectibleStacking = 5,
    Obstacle = 6,
    CollectibleCurrency = 7,
    TakeUnit = 8,
    ReleaseUnit = 9,
    BGM = 10,
    BreakBlock = 11,
    Merge = 12,
    UIButton = 13,
    CurrencyCollect = 14,
    ShieldCreature = 15,
    Medic = 16,
    Bomber = 17,
    Shooter = 18,
    MultiShoot = 19,
    BigSound = 20,
    BGM_Enemies = 21,
    Laugh = 22,
    Explosion = 23,
    Trumpet = 24,
    Unlock = 25,
    Spring = 26,
    Jump = 27,
    MultiplierAppear = 28,
    MultiplierTook = 29,
    BossLevel = 30,
    ChargeBeam = 31,
    Pop = 32,
    Star_Launched = 33,
    Star_Hit = 34,
    Fall = 35,
    LongFall = 36,
}

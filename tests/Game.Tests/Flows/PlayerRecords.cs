using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>Stored records of returning players, both tutorials done.</summary>
public static class PlayerRecords
{
    /// <summary>At the 0-based <paramref name="level"/> with a squad that wins the early levels and bosses.</summary>
    public static Data Strong(int level) => new()
    {
        Level = level,
        IntroScene = true,
        SelectUnit = true,
        TutoMergeSeen = true,
        GridSave = [Unit(CharacterType.Shooter, 5, 1, 0), Unit(CharacterType.Shooter, 5, 2, 0), Unit(CharacterType.Shooter, 5, 3, 0), Unit(CharacterType.Lead, 3, 2, 1)],
    };

    /// <summary>
    /// At the 0-based <paramref name="level"/> with all 20 cells taken by units no two of which can merge: the lead,
    /// shooters of levels 1 to 8, medics and triple shooters of levels 1 to 4 and bombers of levels 1 to 3.
    /// </summary>
    public static Data FullBoard(int level, int coins)
    {
        var record = Strong(level);
        record.Coins = coins;
        var units = new List<(CharacterType Type, int Level)> { (CharacterType.Lead, 1) };
        units.AddRange(Enumerable.Range(1, 8).Select(l => (CharacterType.Shooter, l)));
        units.AddRange(Enumerable.Range(1, 4).Select(l => (CharacterType.Medic, l)));
        units.AddRange(Enumerable.Range(1, 4).Select(l => (CharacterType.TripleShoot, l)));
        units.AddRange(Enumerable.Range(1, 3).Select(l => (CharacterType.Bomber, l)));
        record.GridSave = units.Select((u, i) => Unit(u.Type, u.Level, i % 5, i / 5)).ToList();
        return record;
    }

    public static CharacterSave Unit(CharacterType type, int level, int x, int y) =>
        new() { Id = (int)type, Level = level, XGridPosition = x, YGridPosition = y };
}

using Engine;
using tamsori.KLX;

namespace Content.Game.Units;

/// <summary>The six unit data assets, read from "Data/Units/&lt;Kind&gt;.json".</summary>
public static class UnitDataAssets
{
    public static Dictionary<CharacterType, BaseUnitData> Load()
    {
        var assets = new Dictionary<CharacterType, BaseUnitData>
        {
            [CharacterType.Shooter] = Load<ShooterUnitData>("Shooter"),
            [CharacterType.TripleShoot] = Load<MultiShotUnitData>("TripleShoot"),
            [CharacterType.Bomber] = Load<BomberUnitData>("Bomber"),
            [CharacterType.Medic] = Load<MedicUnitData>("Medic"),
            [CharacterType.Shield] = Load<ShieldUnitData>("Shield"),
            [CharacterType.Lead] = Load<LeadUnitData>("Lead"),
        };
        foreach (var (type, asset) in assets)
            asset.Sprite ??= UnitIcons.Create(type);
        return assets;
    }

    // A missing or broken file is logged by the resources; the unit then plays with the default stats.
    private static T Load<T>(string kind) where T : BaseUnitData, new() =>
        Resources.Load<T>("Data/Units/" + kind) ?? new T { Name = kind };
}

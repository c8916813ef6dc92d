using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Blocks;

/// <summary>The coin, the bonus multiplier pickup and the pooled coin and break effects.</summary>
internal static class CoinTemplates
{
    public const int CoinLayer = 13;

    public static GameObject Coin() => Templates.Build(() =>
    {
        var coin = Trigger("Coin", 0.4f);
        coin.AddComponent<CurrencyBlockBehaviour>();
        Disc(coin.Transform, "Face", Looks.Lit("M_Coin", 0xFFC83D), 0.5f, 0.05f);
        Disc(coin.Transform, "Rim", Looks.Lit("M_CoinRim", 0xB8860B), 0.56f, 0.04f);
        return coin;
    });

    public static GameObject BonusPickup() => Templates.Build(() =>
    {
        var pickup = Trigger("BonusMultiplierPickup", 0.6f);
        pickup.AddComponent<BonusMultiplierBehaviour>();
        Disc(pickup.Transform, "Disc", Looks.Lit("M_Bonus", 0x00E676), 0.9f, 0.075f);
        var cross = Looks.Lit("M_BonusCross", 0xFFFFFF);
        for (var side = -1; side <= 1; side += 2)
            Looks.Shape(pickup.Transform, "Cross", PrimitiveType.Cube, cross, new Vector3(0f, 0f, -0.08f), new Vector3(0.5f, 0.1f, 0.01f))
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f * side);
        return pickup;
    });

    public static GameObject CoinSparkle() => Templates.Build(() =>
    {
        var effect = Effects.Burst("FX_CoinSparkle", 10, 0.12f, 0.3f, 3f, Looks.Gold, false);
        effect.AddComponent<CurrencyCubeFx>();
        return effect;
    });

    /// <summary>Debris of <paramref name="count"/> cubes of <paramref name="size"/>, coloured like the broken block.</summary>
    public static GameObject Debris(string name, int count, float size) => Templates.Build(() =>
    {
        var effect = Effects.Burst(name, count, size, 0.8f, 6f, Color.White, false);
        var debris = effect.AddComponent<KillCubeFx>();
        debris.m_ParticleSystem = effect.GetComponent<ParticleSystem>();
        debris.m_CubeParticleSystem = debris.m_ParticleSystem;
        return effect;
    });

    /// <summary>An upright disc facing the camera (its axis along z).</summary>
    private static void Disc(Transform parent, string name, Material material, float diameter, float thickness) =>
        Looks.Shape(parent, name, PrimitiveType.Cylinder, material, Vector3.Zero, new Vector3(diameter, thickness / 2f, diameter))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);

    private static GameObject Trigger(string name, float radius)
    {
        var root = new GameObject(name, typeof(SphereCollider)) { Layer = CoinLayer };
        var collider = root.GetComponent<SphereCollider>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        return root;
    }
}

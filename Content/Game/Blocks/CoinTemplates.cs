/*
 * Builds the templates for the coin, the bonus pickup and two particle effects, each inside
 * Templates.Build. Both pickups follow one path: Trigger makes the root with its collider, a
 * behaviour is added, and the looks go under a turning "Spin" child, so the root itself stays
 * still. The effects come from Effects.Burst with self-removal off, so they wait to be played and
 * survive their end, as pooling needs.
 */
using System.Numerics;
using Engine;
using tamsori.KLX;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Content.Game.Blocks;

/// <summary>The coin, the bonus multiplier pickup and the pooled coin and break effects.</summary>
internal static class CoinTemplates
{
    public const int CoinLayer = 13;

    public static GameObject Coin() => Templates.Build(() =>
    {
        // The trigger radius of 0.4 is wider than the drawn coin, whose rim has a radius of 0.28,
        // so a coin is touched a little before it looks so.
        var coin = Trigger("Coin", 0.4f);
        coin.AddComponent<CurrencyBlockBehaviour>();
        var spin = Spin(coin.Transform);
        Disc(spin, "Face", Materials.Lit("M_Coin", Palette.Gold), 0.5f, 0.05f);
        // Wider but thinner than the face: the face stands out 0.005 on both sides, and the rim
        // shows as a ring around it.
        Disc(spin, "Rim", Materials.Lit("M_CoinRim", 0xB8860B), 0.56f, 0.04f);
        return coin;
    });

    public static GameObject BonusPickup() => Templates.Build(() =>
    {
        var pickup = Trigger("BonusMultiplierPickup", 0.6f);
        pickup.AddComponent<BonusMultiplierBehaviour>();
        var spin = Spin(pickup.Transform);
        Disc(spin, "Disc", Materials.Lit("M_Bonus", 0x00E676), 0.9f, 0.075f);
        var cross = Materials.Lit("M_BonusCross", 0xFFFFFF);
        // Two bars in the same place, turned by -45 and +45 degrees, make the cross. They lie at z
        // = -0.08, clear of the disc's surface at -0.0375.
        for (var side = -1; side <= 1; side += 2)
            Looks.Shape(spin, "Cross", PrimitiveType.Cube, cross, new Vector3(0f, 0f, -0.08f), new Vector3(0.5f, 0.1f, 0.01f))
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f * side);
        return pickup;
    });

    public static GameObject CoinSparkle() => Templates.Build(() =>
    {
        var effect = Effects.Burst("FX_CoinSparkle", 10, 0.12f, 0.3f, 3f, Palette.Gold, false);
        effect.AddComponent<CurrencyCubeFx>();
        return effect;
    });

    /// <summary>Debris of <paramref name="count"/> cubes of <paramref name="size"/>, coloured like the broken block.</summary>
    public static GameObject Debris(string name, int count, float size) => Templates.Build(() =>
    {
        var effect = Effects.Burst(name, count, size, 0.8f, 6f, Color.White, false);
        var debris = effect.AddComponent<KillCubeFx>();
        debris.m_ParticleSystem = effect.GetComponent<ParticleSystem>();
        // The burst has a single particle system, so it fills both fields.
        debris.m_CubeParticleSystem = debris.m_ParticleSystem;
        return effect;
    });

    /// <summary>The holder of a pickup's looks, turning about y once a second while the pickup is out.</summary>
    private static Transform Spin(Transform parent)
    {
        var spin = new GameObject("Spin").Transform;
        spin.SetParent(parent, false);
        var tweener = spin.GameObject.AddComponent<Tweener>();
        tweener.m_AnimationType = Tweener.Type.Rotate;
        tweener.m_Axis = Vector3.UnitY;
        tweener.m_Amplitude = 360f;
        tweener.m_Duration = 1f;
        tweener.m_LoopCount = -1;
        // Each loop starts again from the first angle; a full 360 degree turn ends where it began,
        // so no jump shows.
        tweener.m_LoopType = Engine.Tweening.LoopType.Restart;
        tweener.m_AutoStart = Tweener.StartBehaviour.OnEnabled;
        tweener.m_AutoStop = Tweener.StopBehaviour.OnDisabled;
        return spin;
    }

    /// <summary>An upright disc facing the camera (its axis along z).</summary>
    private static void Disc(Transform parent, string name, Material material, float diameter, float thickness) =>
        Looks.Shape(parent, name, PrimitiveType.Cylinder, material, Vector3.Zero, new Vector3(diameter, thickness / 2f, diameter))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);

    private static GameObject Trigger(string name, float radius)
    {
        var root = new GameObject(name, typeof(SphereCollider)) { Layer = CoinLayer };
        var collider = root.GetComponent<SphereCollider>();
        collider.Radius = radius;
        // A trigger reports overlaps without blocking, so units pass through the pickup.
        collider.IsTrigger = true;
        return root;
    }
}

using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Blocks;

/// <summary>The unit projectiles (pooled by the bullet manager) and the shooting blocks' projectile.</summary>
internal static class ProjectileTemplates
{
    public const int ProjectileLayer = 12;
    private const float ColliderRadius = 0.15f;

    public static GameObject Shooter() => Templates.Build(() =>
        Linear<LinearProjectileBehaviour>("Bullet_Shooter", 0.25f, 0xFFD54F, 0x7A5C00, 30f, 1.2f).GameObject);

    public static GameObject Medic() => Templates.Build(() =>
        Linear<MedicLinearProjectileBehaviour>("Bullet_Medic", 0.2f, 0x6FCF97, 0x1E7A46, 30f, 1.2f).GameObject);

    public static GameObject Triple() => Templates.Build(() =>
        Linear<LocalForwardProjectileBehaviour>("Bullet_Triple", 0.2f, 0xD6A4FF, 0x5B2A86, 28f, 1.0f).GameObject);

    public static GameObject Lead() => Templates.Build(() =>
    {
        var lead = Linear<LeadLinearProjectileBehaviour>("Bullet_Lead", 0.3f, 0xFF9F43, 0x8A4B00, 30f, 1.2f);
        lead.m_ExplosionFX = Effects.Ring("FX_LeadHit", 24, 0.3f, 2f, Palette.Hex(0xFF9F43));
        return lead.GameObject;
    });

    public static GameObject Bomb() => Templates.Build(() =>
    {
        var bomb = Linear<BombProjectile>("Bullet_Bomb", 0.45f, 0x222222, 0xE84545, 0f, 0f);
        bomb.m_Outline.Transform.LocalScale = new Vector3(0.15f);
        bomb.m_Outline.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        bomb.m_JumpPower = 3f;
        bomb.m_ExplosionRadius = 1.5f;
        bomb.m_ExplosionFX = Effects.Ring("FX_BombExplosion", 36, 0.6f, 3f, Palette.Hex(0xFF8C42));
        Effects.AddSmoke(bomb.m_ExplosionFX, 12, 0.6f, Palette.Hex(0x9AA5B1, 0.8f));
        return bomb.GameObject;
    });

    public static GameObject Enemy() => Templates.Build(() =>
    {
        var root = Root("EnemyBullet");
        Looks.Shape(root.Transform, "Body", PrimitiveType.Sphere, Materials.Lit("M_EnemyBullet", 0xFF3B30), Vector3.Zero, new Vector3(0.3f));
        root.AddComponent<LinearBulletEnemyBehaviour>().m_ParticleDestroy =
            Effects.Burst("FX_EnemyBulletHit", 10, 0.12f, 0.3f, 4f, Palette.Hex(0xFF3B30), true);
        return root;
    });

    /// <summary>A body sphere with a darker outline sphere just beyond it (the run camera looks along +z), showing as a rim.</summary>
    private static T Linear<T>(string name, float diameter, uint body, uint outline, float speed, float lifeTime) where T : BaseBulletUnitBehaviour
    {
        var root = Root(name);
        var bullet = root.AddComponent<T>();
        bullet.m_Speed = speed;
        bullet.m_LifeTime = lifeTime;
        bullet.m_LocalScale = diameter;
        bullet.m_BulletRenderer = Looks.Shape(root.Transform, "Body", PrimitiveType.Sphere, Materials.Lit("M_" + name, body), Vector3.Zero,
            new Vector3(diameter));
        bullet.m_Outline = Looks.Shape(root.Transform, "Outline", PrimitiveType.Sphere, Materials.Lit("M_" + name + "Outline", outline),
            new Vector3(0f, 0f, 0.06f), new Vector3(diameter * 1.2f)).GameObject;
        return bullet;
    }

    private static GameObject Root(string name)
    {
        var root = new GameObject(name, typeof(SphereCollider)) { Layer = ProjectileLayer };
        var collider = root.GetComponent<SphereCollider>();
        collider.Radius = ColliderRadius;
        collider.IsTrigger = true;
        return root;
    }
}

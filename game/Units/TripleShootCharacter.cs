using Engine;

namespace tamsori.KLX;

/// <summary>Fires one projectile from each of its spawn transforms, each along its transform.</summary>
public class TripleShootCharacter : ShootCharacter
{
    public Transform[] m_MultiBulletSpawnTransform = Array.Empty<Transform>();

    public override void Shoot()
    {
        var pool = BulletManager.Instance?.MultiBulletPool;
        if (pool == null)
            return;
        var damage = LinearDamage();
        foreach (var spawn in m_MultiBulletSpawnTransform)
        {
            var bullet = pool.PoolTake().GetComponent<BaseBulletBehaviour>();
            bullet.Initialize(damage);
            bullet.Transform.Position = spawn.Position;
            bullet.Transform.Rotation = spawn.Rotation;
        }
    }
}

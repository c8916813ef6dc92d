using System.Numerics;

namespace tamsori.KLX;

/// <summary>Fires bombs; a bomb is placed before it is armed, since its arc starts where it stands.</summary>
public class BomberCharacter : ShootCharacter
{
    public override void Shoot()
    {
        var pool = BulletManager.Instance?.BombBulletPool;
        if (pool == null)
            return;
        var bomb = pool.PoolTake().GetComponent<BaseBulletBehaviour>();
        bomb.Transform.Position = m_BulletSpawnTransform.Position;
        bomb.Transform.Rotation = Quaternion.Identity;
        bomb.Initialize(LinearDamage());
    }
}

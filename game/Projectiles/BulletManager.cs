using Brelvik.Core.Singletons;
using Brelvik.Pooling;

namespace tamsori.KLX;

/// <summary>The unit projectile pools; every projectile in flight goes back when a run ends.</summary>
public class BulletManager : SingletonComponent<BulletManager>
{
    public ObjectPool LinearBulletPool;
    public ObjectPool MultiBulletPool;
    public ObjectPool BombBulletPool;
    public ObjectPool MedicBullet;
    public ObjectPool LeadBulletPool;

    public List<ObjectPool> m_ObjectPools = new();

    public void ClearAllPool()
    {
    }
}

using Engine;

namespace tamsori.KLX;

/// <summary>Fires one projectile from each of its spawn transforms.</summary>
public class TripleShootCharacter : ShootCharacter
{
    public Transform[] m_MultiBulletSpawnTransform = Array.Empty<Transform>();
}

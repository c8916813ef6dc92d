using System.Numerics;

namespace tamsori.KLX;

/// <summary>A projectile fired by a block along a fixed direction at the squad.</summary>
public abstract class BaseBulletEnemyBehaviour : BaseBulletBehaviour
{
    public Vector3 m_Direction = new(0, 0, -1);

    public Vector3 Direction
    {
        get => m_Direction;
        set => m_Direction = value;
    }

    protected abstract void OnUnitHit(BaseCharacter character);
}

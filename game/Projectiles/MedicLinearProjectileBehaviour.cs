namespace tamsori.KLX;

/// <summary>The medic's straight projectile; it damages like the linear one and returns to the medic pool.</summary>
public class MedicLinearProjectileBehaviour : LinearProjectileBehaviour
{
    public override void DestroyEffect() => ReturnTo(BulletManager.Instance.MedicBullet);
}

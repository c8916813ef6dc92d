namespace tamsori.KLX;

/// <summary>Flies straight along world forward and returns to the linear pool.</summary>
public class LinearProjectileBehaviour : BaseBulletUnitBehaviour
{
    protected override void UpdatePosition()
    {
    }

    public override void DestroyEffect()
    {
    }

    protected override void OnCubeHit(IDamageable damageable)
    {
    }
}

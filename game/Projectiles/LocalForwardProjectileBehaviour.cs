namespace tamsori.KLX;

/// <summary>Flies along its own forward axis (the triple shooter's fan) and returns to the multi pool.</summary>
public class LocalForwardProjectileBehaviour : BaseBulletUnitBehaviour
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

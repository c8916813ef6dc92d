namespace tamsori.KLX;

/// <summary>The medic's straight projectile; returns to the medic pool.</summary>
public class MedicLinearProjectileBehaviour : LinearProjectileBehaviour
{
}

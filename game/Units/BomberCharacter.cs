namespace tamsori.KLX;

/// <summary>Fires bombs.</summary>
public class BomberCharacter : ShootCharacter
{
}

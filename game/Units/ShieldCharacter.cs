namespace tamsori.KLX;

/// <summary>A body with life and contact damage, without a weapon.</summary>
public class ShieldCharacter : BaseCharacter
{
}

namespace tamsori.KLX;

public class ShooterUnitData : BaseUnitData
{
    public override void Power()
    {
    }
}

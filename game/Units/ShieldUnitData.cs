namespace tamsori.KLX;

public class ShieldUnitData : BaseUnitData
{
    public override void Power()
    {
    }
}

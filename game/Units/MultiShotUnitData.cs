namespace tamsori.KLX;

public class MultiShotUnitData : BaseUnitData
{
    public override void Power()
    {
    }
}

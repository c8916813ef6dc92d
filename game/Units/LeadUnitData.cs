namespace tamsori.KLX;

public class LeadUnitData : BaseUnitData
{
    public override void Power()
    {
    }
}

/*
 * Uses the inherited stats as they are; its Power does nothing.
 */
namespace tamsori.KLX;

public class BomberUnitData : BaseUnitData
{
    public override void Power()
    {
    }
}

namespace tamsori.KLX;

/// <summary>Unit data of the medic, with the size of its heal.</summary>
public class MedicUnitData : BaseUnitData
{
    public float BaseMedicAmount = 10f;
    public float HealMedicIncrement = 10f;

    public override void Power()
    {
    }
}

namespace tamsori.KLX;

/// <summary>The lead: takes the mean level of the rest of the squad when a run starts.</summary>
public class LeadCharacter : ShootCharacter
{
    public void ComputeLeadLevel() => SetCharacterLevel(CharacterHelper.GetLeadSquadLevel());
}

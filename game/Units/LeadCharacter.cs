namespace tamsori.KLX;

/// <summary>The lead: takes the mean level of the rest of the squad when a run starts.</summary>
public class LeadCharacter : ShootCharacter
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var characterManager = CharacterManager.Instance;
        if (characterManager != null)
            characterManager.OnRegisterCharacters += ComputeLeadLevel;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        var characterManager = CharacterManager.Instance;
        if (characterManager != null)
            characterManager.OnRegisterCharacters -= ComputeLeadLevel;
    }

    public override void Shoot() => Fire(BulletManager.Instance?.LeadBulletPool, LinearDamage());

    public void ComputeLeadLevel() => SetCharacterLevel(CharacterHelper.GetLeadSquadLevel());
}

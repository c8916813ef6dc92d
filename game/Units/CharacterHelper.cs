namespace tamsori.KLX;

/// <summary>Unit rules shared by the grid, the shop and the lead.</summary>
public static class CharacterHelper
{
    /// <summary>Two different units of the same type and exactly the same level.</summary>
    public static bool CanMerge(BaseCharacter char1, BaseCharacter char2) =>
        char1 != char2 && char1.CharacterType == char2.CharacterType && char1.CharacterLevel == char2.CharacterLevel;

    public static bool ContainOnBoard(BaseCharacter character) => false;

    public static float GetLeadSquadLevel() => 1f;
}

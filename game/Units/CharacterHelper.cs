namespace tamsori.KLX;

/// <summary>Unit rules shared by the grid, the shop and the lead.</summary>
public static class CharacterHelper
{
    /// <summary>Two different units of the same type and exactly the same level.</summary>
    public static bool CanMerge(BaseCharacter char1, BaseCharacter char2) =>
        char1 != char2 && char1.CharacterType == char2.CharacterType && char1.CharacterLevel == char2.CharacterLevel;

    /// <summary>Whether a live unit of the given unit's (or template's) type stands on the merge grid.</summary>
    public static bool ContainOnBoard(BaseCharacter character)
    {
        var grid = CharacterGridManager.Instance;
        if (grid == null)
            return false;
        foreach (var placement in grid.CharacterGrid)
        {
            var attached = placement.AttachedCharacter;
            if (attached != null && attached.CharacterType == character.CharacterType)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The mean level of the registered squad's units other than leads; 1 when there are none. Counting only
    /// those units keeps the level at 1 or above whatever number of leads the squad holds.
    /// </summary>
    public static float GetLeadSquadLevel()
    {
        var characters = CharacterManager.Instance?.Characters;
        if (characters == null)
            return 1f;
        var sum = 0f;
        var count = 0;
        foreach (var character in characters)
        {
            if (character == null || character.CharacterType == CharacterType.Lead)
                continue;
            sum += character.CharacterLevel;
            count++;
        }
        return count == 0 ? 1f : sum / count;
    }
}

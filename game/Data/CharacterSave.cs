namespace tamsori.KLX;

/// <summary>One unit on the merge grid: its kind, level and origin cell.</summary>
[Serializable]
public class CharacterSave
{
    public int Id;
    public int Level;
    public int XGridPosition;
    public int YGridPosition;
}

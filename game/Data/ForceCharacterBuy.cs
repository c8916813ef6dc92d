namespace tamsori.KLX;

/// <summary>An unlocked unit kind the shop must still offer, with the offers left in which it may be forced.</summary>
[Serializable]
public class ForceCharacterBuy
{
    public int Id;
    public int DrawCount = 3;
}

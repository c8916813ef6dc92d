using Brelvik.Templates.Core;
using Brelvik.Templates.Runner;

namespace tamsori.KLX;

/// <summary>The game's saved record, stored whole as XML under "SAVE".</summary>
[Serializable]
public class Data : BaseData_Runner
{
    public static int REWARDED_UNIT_PER_DAY = 5;

    public double ConnectionTimeStamp = -1;
    public int RewardedNewUnitCount;
    public List<CharacterSave> GridSave = new();
    public List<ForceCharacterBuy> CharacterForceBuys = new();
    public int ShopProgression;
    public bool IntroScene;
    public bool SelectUnit;
    public bool TutoMergeSeen;
    public int ChestUnlocked;
    public float BestDistanceScore;

    static Data() => Save.SaveType = typeof(Data);

    public Data()
    {
        RewardedNewUnitCount = REWARDED_UNIT_PER_DAY;
    }

    /// <summary>The live record.</summary>
    public new static Data Instance => (Data)BaseData.Instance;
}

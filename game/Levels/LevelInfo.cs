using Brelvik.Core.Singletons;
using Brelvik.SerializableDictionaries.V2;

namespace tamsori.KLX;

/// <summary>Per-level tuning on the level's root, the bonus-pickup rule and values computed for the level tester.</summary>
public class LevelInfo : SingletonComponent<LevelInfo>
{
    public float ClampDiviser = 1f;
    public float m_MovementSpeed = 7f;
    public float m_CurrencyMultiplier = 1f;
    public float m_StageDuration;
    public float m_CurrenciesCount;
    public SerializableDictionary<string, float> m_Currencies = new();
    public bool m_ShowBonusOnThisStage;
    public int m_BonusMultiplicatorPercentageMin;
    public int m_BonusMultiplicatorPercentageMax;
    public int m_RandomSpawnBonus;
    public int m_BlockCounter;

    public float CurrencyMultiplier => m_CurrencyMultiplier;
    public float StageDuration => m_StageDuration;
    public float CurrenciesCount => m_CurrenciesCount;
    public SerializableDictionary<string, float> Currencies => m_Currencies;
    public bool ShowBonusOnThisStage => m_ShowBonusOnThisStage;
    public int BonusMultiplicatorPercentageMin => m_BonusMultiplicatorPercentageMin;
    public int BonusMultiplicatorPercentageMax => m_BonusMultiplicatorPercentageMax;

    /// <summary>True when the block being destroyed gets the bonus pickup; called once per destroyed block.</summary>
    public bool OnBlockDestroy() => false;

    public void ComputeValues()
    {
    }

    public int GetLivingBlockCount() => 0;

    public int GetMaxBlockCount() => 0;
}

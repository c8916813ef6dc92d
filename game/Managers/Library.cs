using System.Numerics;
using Brelvik.Core.Singletons;
using Brelvik.SerializableDictionaries.V2;
using Engine;

namespace tamsori.KLX;

/// <summary>The game's global tuning, the crowd's stretch tables and the current run's pickup counters.</summary>
public class Library : SingletonComponent<Library>
{
    public float Gravity = 9.81f;
    public int CurrencyMultiplier = 1;
    public int CurrencyPerCube = 10;
    public int SpawnMultiplicatorModulo = 2;
    public BlockProceduralBlockMultiplier m_BlockProceduralDefaultBlockMultiplier = new();
    public BossProceduralBlockMultiplier m_BlockProceduralBossBlockMultiplier = new();
    public int CurrencyTookInLevel;
    public int BigBossLevel = 100;
    public bool ScreenTouch;
    public Vector2 m_RightVerticalGridStretch = new(-1f, 1f);
    public Vector2 m_RightHorizontalGridStretch = new(0f, 2f);
    public Vector2 m_LeftVerticalGridStretch = new(-1f, 1f);
    public Vector2 m_LeftHorizontalGridStretch = new(-2f, 0f);
    public SerializableDictionary<int, Material> LevelToBlockMaterial = new();
    public SerializableDictionary<int, Material> LevelToBlockOutlineMaterial = new();
    public Vector2[,] GridLeftOffset = new Vector2[6, 6];
    public Vector2[,] GridRightOffset = new Vector2[6, 6];
    public float[] LateralClampValues = [];
    public Vector2 m_PressedPoint;
    public int FirstBossLevel = 3;
    public bool MultiplicatorTook;
    public GameObject BonusTemplate;

    private Action m_OnCurrencyTook;
    private Action<Vector3> m_OnMultiplicatorTook;

    public Action OnCurrencyTook
    {
        get => m_OnCurrencyTook;
        set => m_OnCurrencyTook = value;
    }

    public Action<Vector3> OnMultiplicatorTook
    {
        get => m_OnMultiplicatorTook;
        set => m_OnMultiplicatorTook = value;
    }

    /// <summary>The coins of the current run.</summary>
    public int TotalCurrencyTookInLevel => CurrencyTookInLevel * CurrencyPerCube * CurrencyMultiplier;

    public Material GetLevelToBlockMaterial(int index) => LevelToBlockMaterial[Math.Clamp(index, 1, 5)];

    public Material GetLevelToBlockOutlineMaterial(int index) => LevelToBlockOutlineMaterial[Math.Clamp(index, 1, 5)];

    public bool ShouldSpawnMultiplicator()
    {
        return false;
    }

    public void InitializeGridLeftOffset()
    {
    }

    public void InitializeGridRightOffset()
    {
    }
}

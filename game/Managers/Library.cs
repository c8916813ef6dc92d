using System.Numerics;
using Brelvik.Controls;
using Brelvik.Core.Singletons;
using Brelvik.SerializableDictionaries.V2;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>
/// The game's global tuning, the crowd's stretch tables (rebuilt with the Space key) and the current run's pickup
/// and coin counters, which go back to zero at every MENU. It is also the coin ledger of a level: its coins are
/// credited only through <see cref="CreditRunCoins"/> and <see cref="CreditEndingCoins"/>, which hand them to the record
/// (<see cref="BaseDataManager.WinCoins"/>) and add the very same figure to the level's tally.
/// </summary>
[UpdateOrder(FrameOrder.LIBRARY)]
public class Library : SingletonComponent<Library>
{
    private const float DRAG_DISTANCE = 50f;
    private const int GRID_SIZE = 6;
    private const float STRETCH_PULL = 0.15f;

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
    public SerializableDictionary<CharacterType, BaseUnitData> CharacterInfos = new();
    public Vector2[,] GridLeftOffset = new Vector2[GRID_SIZE, GRID_SIZE];
    public Vector2[,] GridRightOffset = new Vector2[GRID_SIZE, GRID_SIZE];
    public float[] LateralClampValues = [];
    public Vector2 m_PressedPoint;
    public int FirstBossLevel = 3;
    public bool MultiplicatorTook;
    public GameObject BonusTemplate;

    private Action m_OnCurrencyTook;
    private Action<Vector3> m_OnMultiplicatorTook;
    [NonSerialized] private Subscription m_StateListener;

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

    /// <summary>The coins of the current run: what its coins credited to the record.</summary>
    public int TotalCurrencyTookInLevel { get; private set; }

    /// <summary>What the level's ending (a landing platform or a chest) credited to the record.</summary>
    public int EndLevelCurrencyInLevel { get; private set; }

    /// <summary>Everything the level has earned so far: the run's coins and what its ending paid.</summary>
    public int CurrencyEarnedInLevel => TotalCurrencyTookInLevel + EndLevelCurrencyInLevel;

    /// <summary>Credits coins of the run (a coin reaching the squad) to the record and to the run's coins.</summary>
    public void CreditRunCoins(int coins)
    {
        TotalCurrencyTookInLevel += coins;
        DataManager.Instance.WinCoins(coins);
    }

    /// <summary>Credits coins of the level's ending to the record and to what the level earned.</summary>
    public void CreditEndingCoins(int coins, Vector3 position)
    {
        EndLevelCurrencyInLevel += coins;
        DataManager.Instance.WinCoins(coins, position);
    }

    /// <summary>What a coin worth <paramref name="amount"/> credits in the current level: times the level's multiplier, the fraction dropped.</summary>
    public static int CoinCredit(float amount)
    {
        var multiplier = LevelInfo.Instance is { } levelInfo ? levelInfo.CurrencyMultiplier : 1f;
        return (int)(amount * multiplier);
    }

    public Material GetLevelToBlockMaterial(int index) => LevelToBlockMaterial[Math.Clamp(index, 1, 5)];

    public Material GetLevelToBlockOutlineMaterial(int index) => LevelToBlockOutlineMaterial[Math.Clamp(index, 1, 5)];

    /// <summary>
    /// The multiplier pickup appears on every <see cref="SpawnMultiplicatorModulo"/>-th level after the first; a modulo
    /// below 1 is a setting error and shows it on no level.
    /// </summary>
    public bool ShouldSpawnMultiplicator()
    {
        if (SpawnMultiplicatorModulo < 1)
        {
            Debug.LogError("[Library] SpawnMultiplicatorModulo must be at least 1, not " + SpawnMultiplicatorModulo + ": no multiplier pickup is shown");
            return false;
        }
        var level = DataManager.Instance.Data.Level;
        return level > 0 && level % SpawnMultiplicatorModulo == 1;
    }

    public void InitializeGridLeftOffset() =>
        GridLeftOffset = StretchTable(m_LeftVerticalGridStretch, m_LeftHorizontalGridStretch, false);

    public void InitializeGridRightOffset() =>
        GridRightOffset = StretchTable(m_RightVerticalGridStretch, m_RightHorizontalGridStretch, true);

    protected override void OnStart()
    {
        InitializeGridLeftOffset();
        InitializeGridRightOffset();
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
        SimpleGameControls.OnPress += OnPress;
        SimpleGameControls.OnMove += OnMove;
        SimpleGameControls.OnRelease += OnRelease;
        m_OnCurrencyTook += CountCurrency;
    }

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(KeyCode.Space))
            return;
        InitializeGridLeftOffset();
        InitializeGridRightOffset();
    }

    protected override void OnDestroy()
    {
        SimpleGameControls.OnPress -= OnPress;
        SimpleGameControls.OnMove -= OnMove;
        SimpleGameControls.OnRelease -= OnRelease;
        m_StateListener.Dispose();
    }

    /// <summary>
    /// Entry [i, j]: the horizontal stretch at step i, and the vertical stretch at step j (reversed on the right)
    /// pulled toward and across zero by 0.15 per step of i.
    /// </summary>
    private static Vector2[,] StretchTable(Vector2 vertical, Vector2 horizontal, bool reverseVertical)
    {
        var last = GRID_SIZE - 1;
        var table = new Vector2[GRID_SIZE, GRID_SIZE];
        for (var i = 0; i < GRID_SIZE; i++)
        {
            for (var j = 0; j < GRID_SIZE; j++)
            {
                var first = horizontal.X + (horizontal.Y - horizontal.X) * i / last;
                var step = reverseVertical ? last - j : j;
                var d = vertical.X + (vertical.Y - vertical.X) * step / last;
                table[i, j] = new Vector2(first, d > 0f ? d - STRETCH_PULL * i : d + STRETCH_PULL * i);
            }
        }
        return table;
    }

    private void OnStateChanged(State state)
    {
        if (state != State.MENU)
            return;
        MultiplicatorTook = false;
        CurrencyTookInLevel = 0;
        TotalCurrencyTookInLevel = 0;
        EndLevelCurrencyInLevel = 0;
    }

    private void OnPress(Vector2 position) => m_PressedPoint = position;

    private void OnMove(Vector2 position, Vector2 delta)
    {
        if (Vector2.Distance(position, m_PressedPoint) > DRAG_DISTANCE)
            ScreenTouch = true;
    }

    private void OnRelease(Vector2 position) => ScreenTouch = false;

    private void CountCurrency() => CurrencyTookInLevel++;
}

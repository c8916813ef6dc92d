using System.Collections;
using System.Numerics;
using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>
/// The numbered platforms at the end of a mini-game level: lights them under the thrown character, recycles the
/// groups ahead of it, and pays the landing (coins × the platform's multiplier, a chest every tenth platform).
/// </summary>
[UpdateOrder(FrameOrder.END_MULTIPLIERS)]
public class EndMultiplierController : SingletonComponent<EndMultiplierController>
{
    public const int MULTIPLIER_CHEST_SPACE = 10;
    public const float CHARACTER_SIZE = 3f;
    public const int MULTIPLIER_PER_GROUP = 10;
    public const float DISTANCE_PER_STAR = 4f;
    public const float MULTIPLIER_LENGHT = 10f;
    private const float CHEST_CENTER_OFFSET = 5f;
    private const float CHEST_EXTRA_DELAY = 0.5f;

    public MultiplierGroup[] m_Group = System.Array.Empty<MultiplierGroup>();
    public Transform m_BullyTransformPoint;
    public BestScore m_BestScore;
    public float m_InitialMultiplier = 1f;
    public float m_MultiplierStep = 0.1f;
    public float m_SpawnCoinsDelay = 0.5f;
    public float m_OnPlatformReachedWinDelay = 1.5f;
    public int m_StartGoldenChest = 2;
    public int m_GoldenChestRepetition = 3;
    public int m_ChestCurrency = 2500;
    public int m_GoldenChestCurrency = 5000;
    public MultiplierPart[] m_MultiplierParts = System.Array.Empty<MultiplierPart>();
    public bool m_IgnoreFirst = true;
    public float m_CurrentMultiplierValue;
    public int m_GroupId;
    public int m_MultiplierPartId;
    public float m_DistanceNextChestToUnlock;
    public CanvasCoins m_CanvasCoins;
    public int m_InitializeGroupId;
    public bool m_InBullyMovement;

    public float DistanceNextChestToUnlock => m_DistanceNextChestToUnlock;
    public int CurrentMultiplierPartId => m_MultiplierPartId;

    protected override void OnStart()
    {
        m_MultiplierParts = GetComponentsInChildren<MultiplierPart>(true);
        m_CanvasCoins = World.Current.FindFirst<CanvasCoins>();
        m_CurrentMultiplierValue = m_InitialMultiplier;
        if (m_GoldenChestRepetition <= 0)
            Debug.LogError("[EndMultiplierController] The golden chest repetition must be positive: only the first golden chest is golden", this);
        foreach (var group in m_Group)
        {
            group.InitializeGroup(m_InitializeGroupId);
            m_InitializeGroupId++;
        }
        m_DistanceNextChestToUnlock = GetNextChestDistance();
        PlaceBestScore();
    }

    protected override void OnUpdate()
    {
        if (m_InBullyMovement)
            MultiplierPartMaterialCheck();
    }

    /// <summary>The next platform's multiplier; counts the platform.</summary>
    public float GetNext()
    {
        m_CurrentMultiplierValue += m_MultiplierStep;
        m_MultiplierPartId++;
        return m_CurrentMultiplierValue;
    }

    /// <summary>The throw distance of the middle of the next locked chest's platform.</summary>
    public float GetNextChestDistance() =>
        (DataManager.Instance.Data.ChestUnlocked * MULTIPLIER_CHEST_SPACE + MULTIPLIER_CHEST_SPACE) * MULTIPLIER_LENGHT - CHEST_CENTER_OFFSET;

    public void PlaceBestScore()
    {
        var best = DataManager.Instance.Data.BestDistanceScore;
        if (best <= 0f)
            m_BestScore.Hide();
        else
            m_BestScore.Place(new Vector3(0f, 0f, best));
        m_BestScore.SetText(best);
    }

    public void SetBullyMovement(bool inMovement) => m_InBullyMovement = inMovement;

    /// <summary>The run's coins times the platform's multiplier minus one.</summary>
    public int GetCurrencyToEarn(int platformReached) =>
        (int)(((1f - m_InitialMultiplier) + m_MultiplierStep * platformReached) * Library.Instance.TotalCurrencyTookInLevel);

    /// <summary>The group left behind moves to the front and takes the next labels; the first contact only arms it.</summary>
    public void RebuildMultiplierGroup()
    {
        if (m_IgnoreFirst)
        {
            m_IgnoreFirst = false;
            return;
        }
        var count = m_Group.Length;
        var group = m_Group[m_GroupId];
        var front = m_Group[(m_GroupId + count - 1) % count];
        group.Transform.Position = front.EndPosition;
        group.InitializeGroup(m_InitializeGroupId);
        m_InitializeGroupId++;
        m_GroupId = (m_GroupId + 1) % count;
    }

    /// <summary>Pays the landing, opens the next chest on a tenth platform, keeps the best distance and wins.</summary>
    public void OnPlatformReached(int platformReached, float distanceReached)
    {
        m_InBullyMovement = false;
        var coins = GetCurrencyToEarn(platformReached);
        CameraManager.Instance.ChangeCameraType(CameraType.Win);
        float winDelay;
        if (!IsChestPlatformReached(platformReached))
        {
            StartRoutine(SpawnEarnCoins(coins, m_SpawnCoinsDelay));
            winDelay = m_OnPlatformReachedWinDelay - m_SpawnCoinsDelay;
        }
        else
        {
            var opened = false;
            foreach (var group in m_Group)
                opened |= group.TryUnlockChest();
            if (opened)
                DataManager.Instance.Data.ChestUnlocked++;
            StartRoutine(SpawnEarnCoins(coins, m_SpawnCoinsDelay + CHEST_EXTRA_DELAY));
            winDelay = m_OnPlatformReachedWinDelay;
        }
        TriggerWin(winDelay);
        SaveBestScore(distanceReached);
    }

    public bool IsChestPlatformReached(int platformReached) => platformReached % MULTIPLIER_CHEST_SPACE == 0;

    public IEnumerator SpawnEarnCoins(int currencyToEarn, float delay)
    {
        yield return new WaitSeconds(delay);
        Library.Instance.CreditEndingCoins(currencyToEarn, Transform.Position);
        if (m_CanvasCoins != null)
            m_CanvasCoins.SpawnCoinSprite(currencyToEarn);
    }


    public void TriggerWin(float delay) => StartRoutine(WinAfter(delay));

    private static IEnumerator WinAfter(float delay)
    {
        yield return new WaitSeconds(delay);
        var gameManager = GameManager.Instance;
        if (gameManager != null && gameManager.CurrentState == State.END_LEVEL_MINIGAME)
            gameManager.Win();
    }

    public void SaveBestScore(float distanceReached)
    {
        var data = DataManager.Instance.Data;
        if (distanceReached <= data.BestDistanceScore)
            return;
        data.BestDistanceScore = distanceReached;
        OnNewBestScoreReached();
    }

    public void OnNewBestScoreReached()
    {
        PlaceBestScore();
        m_BestScore.NewBestAnimation();
    }

    /// <summary>Plain before the first golden chest, golden on it, then every <see cref="m_GoldenChestRepetition"/> groups.</summary>
    public bool IsGolden(int groupId)
    {
        var first = m_StartGoldenChest - 1;
        if (groupId < first)
            return false;
        if (groupId == first)
            return true;
        return m_GoldenChestRepetition > 0 && (first + groupId) % m_GoldenChestRepetition == 0;
    }

    public int GetChestCurrencyValue(bool isGolden) => isGolden ? m_GoldenChestCurrency : m_ChestCurrency;

    /// <summary>The landing platform lights up and plays its effect.</summary>
    public void TriggerReachedFx(int platformReached)
    {
        foreach (var part in m_MultiplierParts)
        {
            if (part.MultiplierId != platformReached)
                continue;
            part.TriggerReachedFx();
            part.Active();
        }
    }

    /// <summary>Every platform the character's point has passed lights up.</summary>
    private void MultiplierPartMaterialCheck()
    {
        var limit = m_BullyTransformPoint.Position.Z + CHARACTER_SIZE;
        foreach (var part in m_MultiplierParts)
            if (!part.IsActive && part.Transform.Position.Z < limit)
                part.Active();
    }
}

using System.Numerics;
using Brelvik.Audio;
using Brelvik.Core.Singletons;
using Brelvik.Haptics;
using Engine;

namespace Brelvik.Templates.Core;

/// <summary>
/// Loads the saved record when the scene starts, hands its sound, music and haptics switches to their managers, offers
/// the coin operations and stores the record when coins are spent and when the application is paused or quits. It
/// holds no record of its own: <see cref="Data"/> always reads the live record.
/// </summary>
public abstract class BaseDataManager : ProtectedSingletonComponent<BaseDataManager>
{
    public event Action<int, Vector3?> OnCoinsEarned;
    public event Action<int> OnCoinsSpent;

    public static BaseDataManager Instance => _Instance;

    /// <summary>
    /// Adds <paramref name="handler"/> to the scene's data manager's <see cref="OnCoinsEarned"/> (to nothing when the
    /// scene has none); disposing the result removes it.
    /// </summary>
    public static Subscription ListenToCoinsEarned(Action<int, Vector3?> handler) =>
        Subscription.Add(Instance, handler, static (m, h) => m.OnCoinsEarned += h, static (m, h) => m.OnCoinsEarned -= h);

    /// <summary>As <see cref="ListenToCoinsEarned"/>, for <see cref="OnCoinsSpent"/>.</summary>
    public static Subscription ListenToCoinsSpent(Action<int> handler) =>
        Subscription.Add(Instance, handler, static (m, h) => m.OnCoinsSpent += h, static (m, h) => m.OnCoinsSpent -= h);

    public BaseData Data => BaseData.Instance;

    public int Coins => BaseData.Instance.Coins;

    protected override void OnCreate()
    {
        if (Instance != this)
        {
            DestroyImmediate(GameObject);
            return;
        }
        LoadData();
        AudioManager.ApplyStoredSwitches();
        HapticsManager.HapticsEnabled = Data.Haptics;
    }

    /// <summary>Loads the concrete record, as a rule with <c>Save.Load&lt;TheRecord&gt;(null, "SAVE")</c>.</summary>
    protected abstract void LoadData();

    protected virtual void OnQuit() => PrepareSaveAndStore();

    protected virtual void OnPause(bool paused)
    {
        if (paused)
            PrepareSaveAndStore();
    }

    /// <summary>Stamps the live record with the running version and stores it.</summary>
    public virtual void PrepareSaveAndStore()
    {
        Data.Version = Application.Version;
        Save.Store(Data);
    }

    public void WinCoins(int value, Vector3? position = null)
    {
        Data.Coins += value;
        OnCoinsEarned?.Invoke(value, position);
    }

    /// <summary>
    /// Spends coins; a spend past zero is clamped to 0 with a warning and still reported with the requested value.
    /// The record is then stored, as a pause would, so that a purchase survives the end of the process.
    /// </summary>
    public void SpendCoins(int value)
    {
        Data.Coins -= value;
        if (Data.Coins < 0)
        {
            Debug.LogWarning("[DataManager] Coins have been set to a negative value. Did you spend too many?");
            Data.Coins = 0;
        }
        OnCoinsSpent?.Invoke(value);
        PrepareSaveAndStore();
    }

    protected sealed override void OnApplicationQuit() => OnQuit();

    protected sealed override void OnApplicationPause(bool paused) => OnPause(paused);
}

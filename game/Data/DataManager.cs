using Brelvik.Cheats;
using Brelvik.Templates.Core;
using Brelvik.Templates.Runner;

namespace tamsori.KLX;

/// <summary>
/// The main scene's keeper of the saved record, and the game's one door to it: the game reads and writes the record
/// only as <c>DataManager.Instance.Data</c> and stores it only through <see cref="BaseDataManager.PrepareSaveAndStore"/>,
/// which stamps it with the running version first.
/// </summary>
public class DataManager : BaseDataManager_Runner
{
    public static new DataManager Instance => (DataManager)BaseDataManager.Instance;

    /// <summary>The live record, the one the stores write: never a copy of its own.</summary>
    public new Data Data => (Data)base.Data;

    protected override void LoadData()
    {
        Save.Load<Data>(null, Save.KEYNAME);
        KeepLevelPlayable();
    }

    // The difficulty curve ends at the block multiplier's last level; past it block damage keeps growing until no
    // squad lasts a run, so a stored level beyond it is brought back to it.
    private void KeepLevelPlayable()
    {
        var library = Library.Instance;
        if (library == null)
            return;
        var highest = library.m_BlockProceduralDefaultBlockMultiplier.m_MaxLevel - 1;
        if (Data.Level <= highest)
            return;
        Debug.LogWarning("[DataManager] The saved Level was " + Data.Level + ", past " + highest
            + ", the last level the game can play; it is set to " + highest + ".");
        Data.Level = highest;
    }

    /// <summary>Development operation: credits coins without a position; a negative amount is refused.</summary>
    [SelectionCheat("Add Coins", 10000, 10000, 0, 1000000)]
    public static void GiveSoftCurrency(int value)
    {
        if (value < 0)
        {
            Debug.LogWarning("[DataManager] Add Coins refuses a negative amount: " + value);
            return;
        }
        Instance.WinCoins(value);
    }
}

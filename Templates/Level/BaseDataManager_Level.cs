using Brelvik.Templates.Core;

namespace Brelvik.Templates.Level;

public abstract class BaseDataManager_Level : BaseDataManager
{
    public event Action<int> OnLevelChanged;

    public new static BaseDataManager_Level Instance => (BaseDataManager_Level)BaseDataManager.Instance;

    public new BaseData_Level Data => BaseData_Level.Instance;

    public int CurrentLevel => Data.Level;

    public void NextLevel()
    {
        Data.Level++;
        OnLevelChanged?.Invoke(Data.Level);
    }

    /// <summary>Goes back one level, with no bound: at level 0 it gives -1.</summary>
    public void PreviousLevel()
    {
        Data.Level--;
        OnLevelChanged?.Invoke(Data.Level);
    }
}

using Brelvik.Templates.Core;
using Brelvik.Templates.Level;

namespace Brelvik.Templates.Runner;

public abstract class BaseDataManager_Runner : BaseDataManager_Level
{
    public new static BaseDataManager_Runner Instance => (BaseDataManager_Runner)BaseDataManager.Instance;

    public new BaseData_Runner Data => BaseData_Runner.Instance;
}

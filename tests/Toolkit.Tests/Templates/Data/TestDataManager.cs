using Brelvik.Templates.Core;
using Brelvik.Templates.Runner;

namespace Toolkit.Tests.GameTemplates.Data;

public class TestDataManager : BaseDataManager_Runner
{
    public int Loads;

    protected override void LoadData()
    {
        Loads++;
        Save.Load<TestRecord>(null, Save.KEYNAME);
    }
}

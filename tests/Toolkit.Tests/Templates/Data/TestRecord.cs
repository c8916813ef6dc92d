using Brelvik.Templates.Core;
using Brelvik.Templates.Runner;

namespace Toolkit.Tests.GameTemplates.Data;

/// <summary>A game's concrete record, with one field of its own after the template fields.</summary>
public class TestRecord : BaseData_Runner
{
    public string Nickname;

    static TestRecord()
    {
        Save.SaveType = typeof(TestRecord);
    }

    public TestRecord()
    {
        Nickname = "player";
    }
}

using Brelvik.Templates.Level;

namespace Toolkit.Tests.MetaScreens;

/// <summary>The saved record of the meta-screen scenes under test.</summary>
public class MetaRecord : BaseData_Level
{
}

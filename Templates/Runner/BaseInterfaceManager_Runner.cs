using Brelvik.Templates.Core;
using Brelvik.Templates.Level;

namespace Brelvik.Templates.Runner;

/// <summary>Adds the end-level and boss-fight canvas slots.</summary>
public abstract class BaseInterfaceManager_Runner : BaseInterfaceManager_Level
{
    public BaseCanvas m_CNV_ENDLEVEL;
    public BaseCanvas m_CNV_BOSSFIGHT;

    /// <summary>The scene's interface manager as a runner template; an invalid cast when it is not one.</summary>
    public static new BaseInterfaceManager_Runner Instance => (BaseInterfaceManager_Runner)CoreInterfaceManager.Instance;
}

using Brelvik.Templates.Core;

namespace Brelvik.Templates.Level;

/// <summary>Adds the win, lose and level-display canvas slots.</summary>
public abstract class BaseInterfaceManager_Level : BaseInterfaceManager
{
    public BaseCanvas m_CNV_WIN;
    public BaseCanvas m_CNV_LOSE;
    public BaseCanvas m_CNV_LEVEL;

    /// <summary>The scene's interface manager as a level template; an invalid cast when it is not one.</summary>
    public static new BaseInterfaceManager_Level Instance => (BaseInterfaceManager_Level)CoreInterfaceManager.Instance;
}

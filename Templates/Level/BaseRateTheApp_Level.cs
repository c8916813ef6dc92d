using Brelvik.Templates.Core;

namespace Brelvik.Templates.Level;

/// <summary>Prompts while the player is at the configured level; a scene started at or past it never prompts.</summary>
public class BaseRateTheApp_Level : BaseRateTheApp
{
    /// <summary>1-based number of the level at which the prompt is offered.</summary>
    public int m_RateLevel = 5;

    private static int CurrentLevel => BaseDataManager_Level.Instance.CurrentLevel;

    protected override bool ShouldDestroy() => CurrentLevel >= m_RateLevel - 1;

    protected override bool ShouldPromptRateDialog() => m_RateLevel == CurrentLevel + 1;
}

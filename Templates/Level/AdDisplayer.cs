using Brelvik.Templates.Core;

namespace Brelvik.Templates.Level;

/// <summary>Keeps the first levels free of interstitials.</summary>
public class AdDisplayer : BaseAdDisplayer
{
    /// <summary>The last 0-based level index at which no interstitial is shown.</summary>
    public int m_LevelIndexBeforeFirstAd = 1;

    protected override bool CanShowAd() => BaseDataManager_Level.Instance.CurrentLevel > m_LevelIndexBeforeFirstAd;
}

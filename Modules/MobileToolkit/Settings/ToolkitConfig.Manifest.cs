namespace Brelvik.MobileToolkit;

public static partial class ToolkitConfig
{
    /// <summary>The manifest document: one group per kind of feature.</summary>
    public class Manifest
    {
        public AdsFeatureGroup Ads = new();
        public FeatureGroup SpecialAds = new();
        public FeatureGroup Analytics = new();
        public FeatureGroup Attribution = new();
        public FeatureGroup PlatformFeatures = new();

        private HashSet<string> m_EnabledFeatures = new();

        /// <summary>A new set: the union of every group's enabled ids.</summary>
        public IReadOnlySet<string> GetEnabledFeatures()
        {
            var features = new HashSet<string>(StringComparer.Ordinal);
            foreach (var group in Groups)
            {
                if (group != null)
                    features.UnionWith(group.UpdateEnabledFeatures());
            }
            m_EnabledFeatures = features;
            return features;
        }

        public bool IsFeatureEnabled(string featureID) => GetEnabledFeatures().Contains(featureID);

        private BaseFeatureGroup[] Groups => new BaseFeatureGroup[] { Ads, SpecialAds, Analytics, Attribution, PlatformFeatures };
    }
}

namespace Brelvik.MobileToolkit;

public static partial class ToolkitConfig
{
    /// <summary>The ads group: a main platform and mediation platforms, enabled in that order.</summary>
    public class AdsFeatureGroup : BaseFeatureGroup
    {
        public string MainPlatform = "";
        public List<string> MediationPlatforms = new();

        private readonly List<string> m_EnabledFeatures = new();

        public string GetMainPlatform() => MainPlatform;

        public IReadOnlyList<string> GetMediationPlatforms() => MediationPlatforms;

        public void SetMainPlatform(string platform)
        {
            MainPlatform = platform;
            m_Dirty = true;
            UpdateEnabledFeatures();
        }

        public void AddMediationPlatform(string platform)
        {
            (MediationPlatforms ??= new()).Add(platform);
            m_Dirty = true;
            UpdateEnabledFeatures();
        }

        public void RemoveMediationPlatform(string platform)
        {
            MediationPlatforms?.Remove(platform);
            m_Dirty = true;
            UpdateEnabledFeatures();
        }

        public void ClearAllMediation()
        {
            MediationPlatforms = new();
            m_Dirty = true;
        }

        public override IReadOnlyList<string> GetEnabledFeatures()
        {
            if (m_Dirty)
                UpdateEnabledFeatures();
            return m_EnabledFeatures;
        }

        public override IReadOnlyList<string> UpdateEnabledFeatures()
        {
            if (!m_Dirty)
                return m_EnabledFeatures;
            m_EnabledFeatures.Clear();
            if (!string.IsNullOrEmpty(MainPlatform))
                m_EnabledFeatures.Add(MainPlatform);
            if (MediationPlatforms != null)
                m_EnabledFeatures.AddRange(MediationPlatforms);
            m_Dirty = false;
            return m_EnabledFeatures;
        }
    }
}

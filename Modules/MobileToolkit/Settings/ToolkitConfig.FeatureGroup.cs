namespace Brelvik.MobileToolkit;

public static partial class ToolkitConfig
{
    /// <summary>A group that lists its feature ids directly.</summary>
    public class FeatureGroup : BaseFeatureGroup
    {
        public List<string> EnabledFeatures = new();

        public override IReadOnlyList<string> GetEnabledFeatures() => EnabledFeatures ?? (IReadOnlyList<string>)Array.Empty<string>();

        public override IReadOnlyList<string> UpdateEnabledFeatures()
        {
            m_Dirty = false;
            return GetEnabledFeatures();
        }

        /// <summary>Appends the id, even when already listed.</summary>
        public void AddFeature(string feature)
        {
            m_Dirty = true;
            (EnabledFeatures ??= new()).Add(feature);
            UpdateEnabledFeatures();
        }

        /// <summary>Removes the first equal id.</summary>
        public void RemoveFeature(string feature)
        {
            EnabledFeatures?.Remove(feature);
            UpdateEnabledFeatures();
        }
    }
}

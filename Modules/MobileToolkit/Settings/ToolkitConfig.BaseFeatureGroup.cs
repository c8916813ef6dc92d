namespace Brelvik.MobileToolkit;

public static partial class ToolkitConfig
{
    /// <summary>A group of feature ids of the manifest; it is enabled when it lists at least one.</summary>
    public abstract class BaseFeatureGroup
    {
        protected bool m_Dirty = true;

        public bool IsEnabled => GetEnabledFeatures().Count > 0;

        public abstract IReadOnlyList<string> GetEnabledFeatures();

        public abstract IReadOnlyList<string> UpdateEnabledFeatures();
    }
}

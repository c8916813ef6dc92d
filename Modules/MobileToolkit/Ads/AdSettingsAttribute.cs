namespace Brelvik.MobileToolkit.Ads;

/// <summary>
/// Marks a field of an ad platform as a key/value setting of the ad settings, stored under the field's name.
/// Only the mark matters at run time: the default value is what an editor offers for a new asset, never a fallback.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public class AdSettingsAttribute : Attribute
{
    private readonly string m_DisplayName;
    private readonly string m_CategoryName;
    private readonly object m_DefaultValue;

    public AdSettingsAttribute(string displayName, string categoryName, object defaultValue)
    {
        m_DisplayName = displayName;
        m_CategoryName = categoryName;
        m_DefaultValue = defaultValue;
    }

    public string DisplayName => m_DisplayName;

    public string CategoryName => m_CategoryName;

    public object DefaultValue => m_DefaultValue;
}

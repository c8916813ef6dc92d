namespace Brelvik.MobileToolkit.GDPR;

/// <summary>The kind of project; it picks the consent panel templates and the manage-data body text.</summary>
public enum ProjectType
{
    Production = 0,
    VZero = 1,
}

namespace Engine;

public enum AudioSourceCurveType
{
    CustomRolloff,
    SpatialBlend,
    ReverbZoneMix,
    Spread,
}

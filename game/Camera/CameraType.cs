/// <summary>Which designer-made virtual camera should be live.</summary>
public enum CameraType
{
    None = 0,
    RankUnitMerge = 1,
    FireballCreation = 2,
    FireballEjection = 3,
    BullyEjection = 4,
    Win = 5,
}

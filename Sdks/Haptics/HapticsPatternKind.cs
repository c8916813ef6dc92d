namespace Sdks.Haptics;

/// <summary>The patterns the haptics package can play.</summary>
public enum HapticsPatternKind
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
}

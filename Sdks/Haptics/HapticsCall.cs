namespace Sdks.Haptics;

/// <summary>
/// One recorded call; the pattern fields only mean something for <see cref="HapticsCallKind.Pattern"/>, the last
/// three for <see cref="HapticsCallKind.Continuous"/>.
/// </summary>
public readonly record struct HapticsCall(
    HapticsCallKind Kind,
    HapticsPatternKind Pattern = default,
    bool FallbackToVibration = false,
    bool ControllerRumble = false,
    float Intensity = 0f,
    float Sharpness = 0f,
    float Duration = 0f);

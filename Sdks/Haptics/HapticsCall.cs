namespace Sdks.Haptics;

/// <summary>One recorded call; the pattern fields only mean something for <see cref="HapticsCallKind.Pattern"/>.</summary>
public readonly record struct HapticsCall(
    HapticsCallKind Kind,
    HapticsPatternKind Pattern = default,
    bool FallbackToVibration = false,
    bool ControllerRumble = false);

namespace Sdks.Haptics;

public enum HapticsCallKind
{
    /// <summary>A pattern was asked for.</summary>
    Pattern,

    /// <summary>A plain vibration of the platform's default length was felt.</summary>
    Vibration,

    /// <summary>A continuous haptic was asked for.</summary>
    Continuous,
}

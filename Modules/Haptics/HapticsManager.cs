using Brelvik.Core.Singletons;
using Sdks.Haptics;

namespace Brelvik.Haptics;

/// <summary>
/// Plays short haptic patterns while haptics are enabled; a device without pattern support gets one plain
/// vibration per call instead. The flag lives in memory only: the saved record carries it across runs.
/// </summary>
public class HapticsManager : SingletonComponent<HapticsManager>
{
    /// <summary>Kept for the editor; the manager logs nothing in any build.</summary>
    public bool m_PrintDebugInfo;

    public bool m_HapticsEnabled = true;

    /// <summary>The scene manager's flag; false without a manager, where setting it does nothing.</summary>
    public static bool HapticsEnabled
    {
        get
        {
            var manager = Instance;
            return manager != null && manager.m_HapticsEnabled;
        }
        set
        {
            var manager = Instance;
            if (manager != null)
                manager.m_HapticsEnabled = value;
        }
    }

    /// <summary>Plays the pattern unless it is <see cref="HapticPattern.None"/> or haptics are disabled.</summary>
    public static void Haptics(HapticPattern pattern = HapticPattern.LightImpact)
    {
        if (pattern == HapticPattern.None || !HapticsEnabled)
            return;
        if (HapticsDevice.SupportsPatterns)
            HapticsDevice.PlayPattern((HapticsPatternKind)pattern, fallbackToVibration: false, controllerRumble: false);
        else
            HapticsDevice.Vibrate();
    }
}

using Brelvik.Cheats;
using Brelvik.Core;

namespace Brelvik.Audio.Cheats;

/// <summary>Cheats of the audio manager.</summary>
[CodeModule("Brelvik.AudioManager.Cheats")]
public static class AudioCheats
{
    /// <summary>On restores the saved ambience mixer volume; off mutes ambience (-80 dB).</summary>
    [ToggleCheat("Enable ambience sounds", true)]
    public static void ToggleAmbience(bool enabled)
    {
        if (enabled)
            AudioManager.AmbienceVolumeOn();
        else
            AudioManager.AmbienceVolumeOff();
    }
}

using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// How much of the game's sound the sound server keeps queued. raylib opens the device with three periods of 10 ms,
/// about 22 ms queued in the server, which a loaded machine outruns now and then: the device's thread comes late and
/// the server plays a few milliseconds of silence. PulseAudio, and PipeWire through its PulseAudio service, take a
/// client's latency from <see cref="Variable"/> instead; it is asked for before the device opens, unless the player
/// has set it. Other sound systems keep raylib's.
/// </summary>
internal static partial class SoundServerLatency
{
    public const string Variable = "PULSE_LATENCY_MSEC";

    /// <summary>About 45 ms queued in the server: a sound is heard about 23 ms later than with raylib's.</summary>
    public const int Milliseconds = 50;

    public static void Request()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetEnvironment(Variable, Milliseconds.ToString(CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("[Audio] The sound server's latency cannot be asked for here (" + e.Message + ").");
        }
    }

    // The process's own environment, which the sound library reads (the runtime's copy does not reach it); 0 keeps
    // a value already set.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// raylib's own messages through the engine log, tagged "[Raylib]": warnings and errors always, information only
/// when verbose (--verbose). A message repeated back to back (one per glyph, per texture) is written once.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int MaxLength = 1024;

    private static bool s_Verbose;
    private static int s_Holds;
    private static int s_Silences;
    private static string s_LastFormat;
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> s_Formatter;

    /// <summary>Whether raylib's messages already come here.</summary>
    public static bool IsInstalled { get; private set; }

    public static void Install(bool verbose)
    {
        IsInstalled = true;
        s_Verbose = verbose;
        s_Formatter = FindFormatter();
        SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        SetTraceLogCallback(&Write);
    }

    /// <summary>
    /// Until disposed warnings count as information (written only when verbose): the caller checks the outcome and
    /// reports it itself, as the host does for a missing audio device.
    /// </summary>
    public static IDisposable Hold()
    {
        Interlocked.Increment(ref s_Holds);
        return new Release(static () => Interlocked.Decrement(ref s_Holds));
    }

    /// <summary>Until disposed nothing is written: the caller expects raylib's messages and they tell nothing.</summary>
    public static IDisposable Silence()
    {
        Interlocked.Increment(ref s_Silences);
        return new Release(static () => Interlocked.Decrement(ref s_Silences));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        if (Volatile.Read(ref s_Silences) > 0)
            return;
        if (level == (int)TraceLogLevel.Warning && Volatile.Read(ref s_Holds) > 0)
            level = (int)TraceLogLevel.Info;
        if (level < (int)TraceLogLevel.Warning && !s_Verbose)
            return;
        var pattern = new string(format);
        if (pattern == s_LastFormat)
            return;
        s_LastFormat = pattern;
        var message = "[Raylib] " + Format(format, args, pattern);
        if (level >= (int)TraceLogLevel.Error)
            Log.Error(message);
        else if (level == (int)TraceLogLevel.Warning)
            Log.Warning(message);
        else
            Log.Info(message);
    }

    private static string Format(sbyte* format, sbyte* args, string pattern)
    {
        if (s_Formatter == null)
            return pattern;
        var buffer = stackalloc byte[MaxLength];
        var length = s_Formatter(buffer, MaxLength, format, args);
        return length < 0 ? pattern : Marshal.PtrToStringUTF8((IntPtr)buffer, System.Math.Min(length, MaxLength - 1));
    }

    // The C library's vsnprintf, which expands raylib's format with its argument list; null leaves the format as it is.
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["msvcrt.dll"] : ["libc.so.6", "libc.dylib", "libc"];
        foreach (var library in libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "vsnprintf", out var export))
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)export;
        }
        return null;
    }

    private sealed class Release(Action release) : IDisposable
    {
        private int m_Released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_Released, 1) == 0)
                release();
        }
    }
}

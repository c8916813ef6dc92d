using System.Diagnostics;
using System.Numerics;
using Engine;

/// <summary>
/// The one entry through which the toolkit, the game and the tools log. Info-level calls exist only in
/// builds with DEBUG defined: elsewhere the call and its arguments are removed where it is written.
/// Assertions do nothing.
/// </summary>
public static class Debug
{
    private const string ASSERTIONS_SYMBOL = "ENGINE_ASSERTIONS";

    /// <summary>There is no developer console: it is never visible.</summary>
    public static bool developerConsoleVisible
    {
        get => false;
        set { }
    }

    public static bool isDebugBuild => Application.IsDevelopmentBuild;

    [Conditional("DEBUG")]
    public static void Log(object message, EngineObject context = null) => Engine.Log.Info(message, context);

    [Conditional("DEBUG")]
    public static void LogInfo(object message, EngineObject context = null) => Engine.Log.Info(message, context);

    public static void LogWarning(object message, EngineObject context = null) => Engine.Log.Warning(message, context);

    public static void LogError(object message, EngineObject context = null) => Engine.Log.Error(message, context);

    [Conditional("DEBUG")]
    public static void LogCat(params object[] values) => Engine.Log.Info(Join(values));

    [Conditional("DEBUG")]
    public static void LogInfoCat(params object[] values) => Engine.Log.Info(Join(values));

    public static void LogWarningCat(params object[] values) => Engine.Log.Warning(Join(values));

    public static void LogErrorCat(params object[] values) => Engine.Log.Error(Join(values));

    [Conditional("DEBUG")]
    public static void LogFormat(string format, params object[] args) =>
        Engine.Log.Format(LogSeverity.Info, null, format, args);

    [Conditional("DEBUG")]
    public static void LogFormat(EngineObject context, string format, params object[] args) =>
        Engine.Log.Format(LogSeverity.Info, context, format, args);

    public static void LogWarningFormat(string format, params object[] args) =>
        Engine.Log.Format(LogSeverity.Warning, null, format, args);

    public static void LogWarningFormat(EngineObject context, string format, params object[] args) =>
        Engine.Log.Format(LogSeverity.Warning, context, format, args);

    public static void LogErrorFormat(string format, params object[] args) =>
        Engine.Log.Format(LogSeverity.Error, null, format, args);

    public static void LogErrorFormat(EngineObject context, string format, params object[] args) =>
        Engine.Log.Format(LogSeverity.Error, context, format, args);

    public static void LogException(Exception exception) => Engine.Log.Exception(exception);

    public static void LogException(Exception exception, EngineObject context) => Engine.Log.Exception(exception, context);

    public static void LogAssertion(object message, EngineObject context = null)
    {
    }

    public static void LogAssertionFormat(EngineObject context, string format, params object[] args)
    {
    }

    [Conditional(ASSERTIONS_SYMBOL)]
    public static void Assert(bool condition)
    {
    }

    [Conditional(ASSERTIONS_SYMBOL)]
    public static void Assert(bool condition, string message)
    {
    }

    [Conditional(ASSERTIONS_SYMBOL)]
    public static void Assert(bool condition, string format, params object[] args)
    {
    }

    [Conditional(ASSERTIONS_SYMBOL)]
    public static void AssertCat(bool condition, params object[] values)
    {
    }

    /// <summary>There is no editor to pause: does nothing.</summary>
    public static void Break()
    {
    }

    /// <summary>Breaks into an attached debugger; does nothing without one.</summary>
    public static void DebugBreak()
    {
        if (Debugger.IsAttached)
            Debugger.Break();
    }

    /// <summary>There is no developer console: does nothing.</summary>
    public static void ClearDeveloperConsole()
    {
    }

    /// <summary>The engine draws no debug lines: does nothing.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color = default, float duration = 0f, bool depthTest = true)
    {
    }

    /// <summary>The engine draws no debug rays: does nothing.</summary>
    public static void DrawRay(Vector3 start, Vector3 direction, Color color = default, float duration = 0f, bool depthTest = true)
    {
    }

    // The values' texts in order, a missing value as empty text.
    private static string Join(object[] values) => values == null ? "" : string.Concat(values);
}

using Brelvik.Core.Singletons;
using Engine;

namespace Brelvik.MobileToolkit;

/// <summary>Tests whether the device reaches the internet quickly; placeholder shape, behaviour follows.</summary>
public class InternetChecker : ProtectedSingletonComponent<InternetChecker>
{
    public static InternetChecker Instance => _Instance;

    [NonSerialized] private bool m_FirstTestDone;
    [NonSerialized] private bool? m_HasHQConnection;
    [NonSerialized] private bool m_IsFirstConnection;

    public static bool HasTestedConnection => Instance != null && Instance.m_FirstTestDone;

    public static bool HasHQConnection => Instance?.m_HasHQConnection ?? true;
}

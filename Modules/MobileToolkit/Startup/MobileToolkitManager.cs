using System.Collections;
using Brelvik.Core.Singletons;
using Brelvik.MobileToolkit.Ads;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.BuildSystem;
using Brelvik.MobileToolkit.Common;
using Brelvik.MobileToolkit.ConsentScreens;
using Brelvik.MobileToolkit.GDPR;
using Brelvik.MobileToolkit.Native;
using Brelvik.MobileToolkit.Native.Android;
using Engine;
using PlatformType = Brelvik.MobileToolkit.Common.IInstantiablePlatform.PlatformType;

namespace Brelvik.MobileToolkit;

/// <summary>
/// The first scene's manager: brings the mobile services up (native bridge, connection checker, ads, consent,
/// outside platforms, analytics), then loads the game's first scene with activation held until the loading
/// progress reaches 1. It and its children survive scene loads for the whole run.
/// </summary>
public class MobileToolkitManager : SingletonComponent<MobileToolkitManager>
{
    private const float ACTIVATION_DELAY = 0.5f;
    private const float ACTIVATION_TOGGLE_STEP = 0.1f;
    private const float LOAD_PROGRESS_HELD = 0.9f;

    private static readonly Dictionary<PlatformType, List<Type>> s_InstantiablePlatforms = new();

    public bool m_AutoInitialize = true;
    public bool m_EnableInternetChecks = true;

    /// <summary>The address the connection checker pings.</summary>
    public string m_PingAddress = InternetChecker.PING_ADDRESS;
    public int m_SceneToLoad;
    public List<Component> m_Loadables = new();
    public float m_MinSceneLoadingTime = 3f;
    public ProjectType m_ProjectType = ProjectType.Production;
    public ContextScreenManager m_ContextManager;

    [NonSerialized] private bool m_PreInitialized;
    [NonSerialized] private bool m_Initialized;
    [NonSerialized] private SceneLoadOperation m_SceneLoadingOperation;
    [NonSerialized] private float m_LoadingProgress;

    public int SceneToLoad
    {
        get => m_SceneToLoad;
        set => m_SceneToLoad = value;
    }

    public string PingAddress
    {
        get => m_PingAddress;
        set => m_PingAddress = value;
    }

    public bool ReadyToInitialize => m_PreInitialized;
    public bool Initialized => m_Initialized;
    public float LoadingProgress => m_LoadingProgress;

    public ProjectType ProjectType
    {
        get => m_ProjectType;
        set => m_ProjectType = value;
    }

    /// <summary>Registers an outside platform type under its kind; called from the platform's class initialiser.</summary>
    public static void AddInstantiablePlatform(PlatformType platformType, Type type)
    {
        lock (s_InstantiablePlatforms)
        {
            if (!s_InstantiablePlatforms.TryGetValue(platformType, out var types))
            {
                types = new List<Type>();
                s_InstantiablePlatforms.Add(platformType, types);
            }
            types.Add(type);
        }
    }

    /// <summary>The registered platform types of a kind, in registration order.</summary>
    public static IReadOnlyList<Type> GetInstantiablePlatforms(PlatformType platformType)
    {
        lock (s_InstantiablePlatforms)
            return s_InstantiablePlatforms.TryGetValue(platformType, out var types) ? types.ToArray() : Array.Empty<Type>();
    }

    protected override void OnCreate()
    {
        if (IsCreated())
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        if (m_AutoInitialize)
            Initialize();
    }

    /// <summary>Starts the pre-initialisation; with no scene to load the initialisation starts beside it.</summary>
    public void Initialize()
    {
        StartRoutine(CO_PreInitialize());
        if (m_SceneToLoad == 0)
            StartRoutine(CO_Initialize());
    }

    /// <summary>Creates a child object named <paramref name="featureName"/> carrying a new component of the type.</summary>
    public Component AddFeature(string featureName, Type componentType)
    {
        var feature = new GameObject(featureName);
        feature.Transform.SetParent(Transform, false);
        return feature.AddComponent(componentType);
    }

    private IEnumerator CO_PreInitialize()
    {
        if (m_PreInitialized)
        {
            if (m_SceneToLoad > 0)
                StartRoutine(CO_Initialize());
            yield break;
        }

        var native = AddFeature("Native", typeof(ZPKNative));
        ZPKNative.SetActivePlatform(native.GameObject.AddComponent<AndroidNative>());

        if (m_EnableInternetChecks)
            AddFeature("InternetChecker", typeof(InternetChecker));

        if (AdManager.HasPlatform())
        {
            AddFeature("Ads", typeof(AdManager));
            yield return AdManager.Preinitialize();
        }
        else if (AdSettings.GetSettings() == null)
        {
            Debug.LogError("[AdSettings] The ad settings file " + AdSettings.RESOURCES_PATH + ".json is missing from the resources: the game runs without ads.");
        }

        if (MobileToolkitProfile.Instance.AskConsent != MobileToolkitProfile.AskConsentBehaviour.HasAsked)
        {
            if (m_ContextManager != null)
                m_ContextManager.StartRoutine(m_ContextManager.CO_LoadNextScene());
            else
                Debug.LogError("[MobileToolkitManager] No consent screen starter is set; waiting for consent from elsewhere");
            while (MobileToolkitProfile.Instance.AskConsent != MobileToolkitProfile.AskConsentBehaviour.HasAsked)
                yield return null;
        }

        if (BuildSettings.GetSettings()?.IsPlaytestBuild == true)
        {
            Debug.LogWarning("[MobileToolkitManager] Playtest build: consent for ads and analytics is stored as given, whatever the player answered");
            MobileToolkitProfile.Instance.SetConsent(true, true);
        }

        yield return WaitEndOfFrame.Instance;
        yield return WaitEndOfFrame.Instance;

        if (m_EnableInternetChecks)
            while (!InternetChecker.HasTestedConnection)
                yield return null;

        m_PreInitialized = true;
        if (m_SceneToLoad > 0)
            StartRoutine(CO_Initialize());
    }

    private IEnumerator CO_Initialize()
    {
        if (m_Initialized)
            yield break;

        if (m_SceneToLoad > 0)
        {
            m_SceneLoadingOperation = SceneManager.LoadSceneAsync(m_SceneToLoad);
            m_SceneLoadingOperation.AllowSceneActivation = false;
        }

        typeof(IInstantiablePlatform).CallStaticConstructorOfInheritedTypes();
        foreach (PlatformType kind in Enum.GetValues<PlatformType>())
            foreach (var type in GetInstantiablePlatforms(kind))
                yield return InstantiatePlatform(type);

        if (AdManager.IsCreated())
            AdManager.Initialize();
        RemoteSettings.Initialize();
        BVAnalytics.Initialize();

        if (m_EnableInternetChecks && AnalyticsSettings.GetSettings()?.SendConnectionEvents == true)
            InternetChecker.SendAnalytics();

        m_Initialized = true;
        float loadingStart = Time.TimeSinceStart;
        if (m_SceneToLoad <= 0)
            yield break;

        while (m_LoadingProgress < 1f)
        {
            m_LoadingProgress = ComputeLoadingProgress(loadingStart);
            yield return null;
        }

        yield return new WaitSeconds(ACTIVATION_DELAY);
        RemoteSettings.Timeout();
        m_SceneLoadingOperation.AllowSceneActivation = true;
        while (!m_SceneLoadingOperation.IsDone)
        {
            yield return new WaitSeconds(ACTIVATION_TOGGLE_STEP);
            if (m_SceneLoadingOperation.IsDone)
                yield break;
            m_SceneLoadingOperation.AllowSceneActivation = false;
            yield return new WaitSeconds(ACTIVATION_TOGGLE_STEP);
            m_SceneLoadingOperation.AllowSceneActivation = true;
        }
    }

    private IEnumerator InstantiatePlatform(Type type)
    {
        var platformObject = new GameObject(type.Name);
        platformObject.Transform.SetParent(Transform, false);
        var platform = (IInstantiablePlatform)(typeof(Component).IsAssignableFrom(type)
            ? platformObject.AddComponent(type)
            : Activator.CreateInstance(type));
        platformObject.Name = platform.GetName();
        return platform.Instantiate(platformObject);
    }

    private float ComputeLoadingProgress(float loadingStart)
    {
        float byTime = (Time.TimeSinceStart - loadingStart) / m_MinSceneLoadingTime;
        float byScene = m_SceneLoadingOperation.Progress / LOAD_PROGRESS_HELD;
        return System.Math.Min(byTime, System.Math.Min(byScene, MeanLoadableProgress()));
    }

    private float MeanLoadableProgress()
    {
        if (m_Loadables.Count == 0)
            return 1f;
        float sum = 0f;
        foreach (var loadable in m_Loadables)
            sum += ((ILoadable)loadable).GetLoadingProgress();
        return sum / m_Loadables.Count;
    }
}

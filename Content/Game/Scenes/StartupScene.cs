using Brelvik.Localization;
using Brelvik.MobileToolkit;
using Brelvik.MobileToolkit.ConsentScreens;
using Brelvik.MobileToolkit.GDPR;
using Content.MobileServices;
using Engine;
using tamsori.KLX;

namespace Content.Game.Scenes;

/// <summary>
/// Scene 0: the localisation engine, the consent screen starter, the start-up manager (no connection checks, 3 s
/// minimum loading), the scene selector and the loading screen. Built inactive, then activated in that order.
/// </summary>
public static class StartupScene
{
    public const int BuildIndex = 0;
    public const string Name = "Startup";

    private const int MainSceneIndex = 2;
    private const float MinSceneLoadingTime = 3f;

    public static void Register() => SceneManager.Register(BuildIndex, Name, _ => Build());

    private static void Build()
    {
        var roots = new List<GameObject>();
        var localization = Root(roots, "LocalizationEngine").AddComponent<LocalizationEngine>();
        localization.m_LocalizationCSV = Resources.Load<TextAsset>("Localization");

        var context = Root(roots, "ContextScreenManager").AddComponent<ContextScreenManager>();
        context.m_ThanksForPlaying_Consent = Resources.Load<GameObject>(FirstRunConsentTemplates.ThanksForPlaying);

        var manager = Root(roots, "MobileToolkitManager").AddComponent<MobileToolkitManager>();
        manager.m_AutoInitialize = true;
        manager.m_EnableInternetChecks = false;
        manager.m_SceneToLoad = MainSceneIndex;
        manager.m_MinSceneLoadingTime = MinSceneLoadingTime;
        manager.m_ProjectType = ProjectType.Production;
        manager.m_ContextManager = context;

        Root(roots, "SceneToLoadHelper").AddComponent<SceneToLoadHelper>();
        roots.Add(Inactive(LoadingScreenContent.Build()));
        roots.Add(Inactive(SceneParts.EventSystem(null).GameObject));
        var camera = Root(roots, "UICamera").AddComponent<Camera>();
        camera.BackgroundColor = Palette.Ink;
        camera.CullingMask = 0;

        foreach (var root in roots)
            root.SetActive(true);
    }

    private static GameObject Root(List<GameObject> roots, string name)
    {
        var root = Inactive(new GameObject(name));
        roots.Add(root);
        return root;
    }

    private static GameObject Inactive(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}

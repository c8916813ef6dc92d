using Brelvik.Cheats;
using Engine;
using tamsori.KLX;

namespace Content.DevTools;

/// <summary>The developer tools' templates, and the cheat menu put into every scene loaded in a development build.</summary>
public static class DevToolsContent
{
    public static void Register()
    {
        CheatMenuTemplate.Register();
        SceneManager.SceneLoaded += _ => AddCheatMenu();
    }

    /// <summary>
    /// A cheat menu in development builds (with an event system when the scene has none), and with the level
    /// tester's panel when the scene holds a level manager.
    /// </summary>
    public static void AddCheatMenu()
    {
        if (!Application.IsDevelopmentBuild || CheatMenuCanvas.IsCreated(true))
            return;
        var menu = EngineObject.Instantiate(Resources.Load<GameObject>(CheatMenuTemplate.TEMPLATE_NAME));
        if (World.Current.FindFirst<EventSystem>() == null)
            menu.AddComponent<EventSystem>();
        var levelManager = World.Current.FindFirst<LevelManager>();
        if (levelManager != null)
            LevelTesterPanel.AddTo(menu.GetComponent<CheatMenuCanvas>(), levelManager.GameObject);
    }
}

using Brelvik.Cheats;
using Engine;

namespace Content.DevTools;

/// <summary>The developer tools' templates, and the cheat menu put into every scene loaded in a development build.</summary>
public static class DevToolsContent
{
    public static void Register()
    {
        CheatMenuTemplate.Register();
        SceneManager.SceneLoaded += _ => AddCheatMenu();
    }

    /// <summary>A cheat menu (with an event system when the scene has none) in development builds.</summary>
    public static void AddCheatMenu()
    {
        if (!Application.IsDevelopmentBuild || CheatMenuCanvas.IsCreated(true))
            return;
        var menu = EngineObject.Instantiate(Resources.Load<GameObject>(CheatMenuTemplate.TEMPLATE_NAME));
        if (World.Current.FindFirst<EventSystem>() == null)
            menu.AddComponent<EventSystem>();
    }
}

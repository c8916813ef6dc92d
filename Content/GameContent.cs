using Engine;

namespace Content;

/// <summary>Registers the game's scenes and resources into the current world.</summary>
public static class GameContent
{
    public const int StartupScene = 0;

    public static void Register()
    {
        SceneManager.Register(StartupScene, "Startup", _ => { });
        Game.MainScene.Register();
        Game.Audio.AudioEventsAsset.Register();
        Audio.GameAudio.Register();
        Demos.RenderDemoScenes.Register();
        Demos.DemoScenes.Register();
        MobileServices.ConsentPanelTemplates.Register();
        MobileServices.FirstRunConsentTemplates.Register();
        MobileServices.FakeAdsContent.Register();
        Controls.InputRecorderTemplate.Register();
        Widgets.FlashEffectTemplate.Register();
        DevTools.DevToolsContent.Register();
    }
}

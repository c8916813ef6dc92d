using Brelvik.Localization;
using Brelvik.SplashScreen;
using Engine;
using tamsori.KLX;

namespace Content.Game.Scenes;

/// <summary>The start-up loading screen "LoadingCanvas": title, three unit badges and the loading bar that mirrors the start-up progress.</summary>
public static class LoadingScreenContent
{
    private static readonly Color Track = Palette.Hex(0x3A4256);
    private static readonly Color Caption = Palette.Hex(0xC8D0DA);
    private static readonly CharacterType[] Badges = [CharacterType.Shooter, CharacterType.Lead, CharacterType.Bomber];

    public static GameObject Build()
    {
        var canvas = SceneParts.OverlayCanvas("LoadingCanvas", 0);
        var root = canvas.Transform;
        SceneParts.FullScreen("Background", root).GameObject.AddComponent<Image>().Color = Palette.Ink;
        var title = SceneParts.Label("Title", root, 540f, 760f, 1000f, 180f, "KLX SQUAD", 120f, Palette.Gold);
        title.GameObject.AddComponent<Outline>().EffectColor = Color.White;
        for (var i = 0; i < Badges.Length; i++)
            SceneParts.Box("Badge" + i, root, 380f + 160f * i, 960f, 140f, 140f, Color.White).Sprite = Units.UnitIcons.Create(Badges[i]);

        var track = SceneParts.Box("BarTrack", root, 540f, 1500f, 720f, 36f, Track);
        track.Sprite = Screens.UISprites.RoundedRect();
        track.Type = ImageType.Sliced;
        var bar = SceneParts.Box("Bar", root, 540f, 1500f, 720f, 36f, Palette.Play);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var caption = SceneParts.Label("Label", root, 540f, 1570f, 720f, 60f, "Loading...", 40f, Caption);
        caption.GameObject.AddComponent<LocalizedRichText>().m_TextID = "UI_LOADING";

        canvas.AddComponent<LoadingScene>().m_LoadingBar = bar;
        return canvas;
    }
}

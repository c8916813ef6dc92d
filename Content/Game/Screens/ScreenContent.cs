namespace Content.Game.Screens;

public static class ScreenContent
{
    public static void Build(MainSceneContext ctx) { }
}

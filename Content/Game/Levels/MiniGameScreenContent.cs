namespace Content.Game.Levels;

public static class MiniGameScreenContent
{
    public static void Build(MainSceneContext ctx) { }
}

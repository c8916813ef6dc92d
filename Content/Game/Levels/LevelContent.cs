namespace Content.Game.Levels;

public static class LevelContent
{
    public static void Build(MainSceneContext ctx) { }
}

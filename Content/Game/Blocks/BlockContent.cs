namespace Content.Game.Blocks;

public static class BlockContent
{
    public static void Build(MainSceneContext ctx) { }
}

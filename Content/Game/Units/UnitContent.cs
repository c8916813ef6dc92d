namespace Content.Game.Units;

public static class UnitContent
{
    public static void Build(MainSceneContext ctx) { }
}

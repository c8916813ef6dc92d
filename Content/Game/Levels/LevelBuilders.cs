using Brelvik.LevelBuilder;
using Engine;
using tamsori.KLX;

namespace Content.Game.Levels;

/// <summary>The two seeded builders that take over once the hand-made levels have run out: the default and the bonus one.</summary>
internal static class LevelBuilders
{
    public const float BonusCurrencyMultiplier = 2f;

    public static KLX_SubstitutionLevelBuilder BuildDefault(MainSceneContext ctx, LevelTemplatesData levels, LevelChainsData chains, BrickCatalog catalog)
    {
        var bricks = new List<LevelBrick>();
        foreach (var type in new[] { LevelBrickTypes.Start, LevelBrickTypes.Straight_5, LevelBrickTypes.Straight_10, LevelBrickTypes.End })
            bricks.Add(Template(() => catalog.Build(type, string.Empty)));
        foreach (var type in BrickLayouts.BlockKinds)
            foreach (var variant in BrickLevels.Variants)
                bricks.Add(Template(() => catalog.Build(type, variant)));
        return Builder(ctx, "Builder_Default", "LevelShell_Default", 1f, levels, chains.Default, "D", bricks);
    }

    public static KLX_SubstitutionLevelBuilder BuildBonus(MainSceneContext ctx, LevelTemplatesData levels, LevelChainsData chains, BrickCatalog catalog)
    {
        var bricks = new List<LevelBrick>();
        foreach (var (name, variants) in chains.BonusBricks)
        {
            if (!Enum.TryParse<LevelBrickTypes>(name, out var type))
            {
                Log.Error("[LevelContent] Unknown brick kind \"" + name + "\" among the bonus bricks: skipped");
                continue;
            }
            foreach (var variant in variants)
                bricks.Add(Template(() => catalog.Build(type, variant)));
        }
        bricks.Add(Template(MiniGameEndContent.Build));
        return Builder(ctx, "Builder_Bonus", "LevelShell_Bonus", BonusCurrencyMultiplier, levels, chains.Bonus, "B", bricks);
    }

    private static KLX_SubstitutionLevelBuilder Builder(MainSceneContext ctx, string name, string shellName, float currencyMultiplier,
        LevelTemplatesData levels, List<List<string>> chains, string chainPrefix, List<LevelBrick> bricks)
    {
        var builder = ManagerObjects.Add<KLX_SubstitutionLevelBuilder>(ctx, name);
        var data = new BricksData { Name = "BricksData_" + name };
        data.ImportLevelBricks(bricks);
        builder.m_BricksData = data;
        builder.m_LevelTemplate = Templates.Build(() => LevelTemplates.NewShell(shellName, levels, currencyMultiplier).Root);
        builder.m_SubstitutionLevels = new GameObject[chains.Count];
        for (var i = 0; i < chains.Count; i++)
        {
            var chain = chains[i];
            var chainName = chainPrefix + (i + 1);
            builder.m_SubstitutionLevels[i] = Templates.Build(() => Chain(chainName, chain));
        }
        builder.m_BossLevelBrick = Template(() => BossBrickContent.Build(1));
        builder.GameObject.SetActive(true);
        return builder;
    }

    private static LevelBrick Template(Func<LevelBrick> build) => Templates.Build(() => build().GameObject).GetComponent<LevelBrick>();

    /// <summary>A chain of placeholder bricks that carry only their kind.</summary>
    private static GameObject Chain(string name, List<string> types)
    {
        var root = new GameObject(name);
        var placer = root.AddComponent<LevelBrickPlacer>();
        foreach (var typeName in types)
        {
            if (!Enum.TryParse<LevelBrickTypes>(typeName, out var type))
            {
                Log.Error("[LevelContent] Unknown brick kind \"" + typeName + "\" in chain " + name + ": skipped");
                continue;
            }
            var placeholder = TrackParts.Empty(root.Transform, typeName, System.Numerics.Vector3.Zero).AddComponent<LevelBrick>();
            placeholder.m_LevelBrickTypeIndex = (int)type;
            placer.m_LevelBricks.Add(placeholder);
        }
        return root;
    }
}

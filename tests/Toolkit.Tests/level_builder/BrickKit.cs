using System.Numerics;
using Brelvik.LevelBuilder;
using Brelvik.SeededRandom;
using Engine;

namespace Toolkit.Tests.level_builder;

/// <summary>Builds brick templates, template levels, level shells and builders for the level-builder tests.</summary>
internal static class BrickKit
{
    public sealed class ProbeBuilder : SubstitutionLevelBuilder
    {
        public LehmerRandom Generator => m_LehmerRandom;

        public List<LevelBrick> Bricks => m_InstantiatedLevelBrick;
    }

    public static LevelBrick Brick(string name, int type, float length, float endYawDegrees = 0f, Action<GameObject> decorate = null) =>
        Templates.Build(() =>
        {
            var root = new GameObject(name);
            var brick = root.AddComponent<LevelBrick>();
            brick.m_LevelBrickTypeIndex = type;
            var end = Child(root, "End");
            end.Transform.LocalPosition = new Vector3(0, 0, length);
            end.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, endYawDegrees * MathF.PI / 180f);
            brick.m_EndBrickTransform = end.Transform;
            decorate?.Invoke(root);
            return root;
        }).GetComponent<LevelBrick>();

    /// <summary>A brick whose "Blocks" mirror for about half the seeds and whose three "Gate" children keep one on.</summary>
    public static LevelBrick RandomizedBrick(string name, int type) =>
        Brick(name, type, 10f, decorate: root =>
        {
            var blocks = Child(root, "Blocks");
            var mirror = blocks.AddComponent<LevelBrickRandomizer>();
            mirror.m_Randomization = Randomization.NegativeScale;
            mirror.m_UseScale = new[] { false, true, false, false };
            mirror.m_ObjectsToRandomize = new List<GameObject> { blocks };
            var gates = root.AddComponent<LevelBrickRandomizer>();
            gates.m_Randomization = Randomization.SetActive;
            gates.m_RandomizationPercentage = 100f;
            for (var i = 0; i < 3; i++)
                gates.m_ObjectsToRandomize.Add(Child(root, "Gate" + i));
        });

    public static GameObject TemplateLevel(string name, params LevelBrick[] chain) =>
        Templates.Build(() =>
        {
            var root = new GameObject(name);
            Child(root, "Track").AddComponent<LevelBrickPlacer>().m_LevelBricks = chain.ToList();
            return root;
        });

    public static GameObject Shell() =>
        Templates.Build(() =>
        {
            var root = new GameObject("Shell");
            Child(root, "Bricks").AddComponent<LevelBrickPlacer>();
            return root;
        });

    public static BricksData Data(params LevelBrick[] bricks)
    {
        var data = new BricksData();
        data.ImportLevelBricks(bricks);
        return data;
    }

    public static ProbeBuilder Builder(BricksData data, params GameObject[] levels)
    {
        var root = new GameObject("Builder");
        root.SetActive(false);
        var builder = root.AddComponent<ProbeBuilder>();
        builder.m_BricksData = data;
        builder.m_LevelTemplate = Shell();
        builder.m_SubstitutionLevels = levels;
        root.SetActive(true);
        return builder;
    }

    /// <summary>The generator state after the given number of draws from a seed.</summary>
    public static uint StateAfter(uint seed, int draws)
    {
        var generator = new LehmerRandom(seed);
        for (var i = 0; i < draws; i++)
            _ = generator.Value;
        return generator.Current;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}

/*
 * Assembles the boss from primitives on a root made by BlockTemplates.Root, and is called from
 * BlockTemplates.Build. The model hangs in two nested holders, "Visual" and "Body", so that
 * shrinking the body leaves what hangs elsewhere at full size. Build stores the renderers on the
 * boss first, then adds the badge and crown, the hit feedback, the animator and the life displays.
 * The level 1 materials come from the library, and the hit material is the one the other blocks
 * use.
 */
using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Blocks;

/// <summary>The boss: a horned box with arms that shrinks as it loses life, its bar and life number above it.</summary>
internal static class BossTemplate
{
    /// <summary>
    /// The size of the collider, not of the model: the cube is 2.6 wide and the arms reach x = 1.8,
    /// past the collider's edge at 1.5. The depth puts the hit sparks at z = -1.25.
    /// </summary>
    private static readonly Vector3 Size = new(3f, 3.2f, 2.4f);

    public static GameObject Build(Library library, Material hitMaterial)
    {
        var boss = BlockTemplates.Root<BossBlock>(BlockType.Boss, Size, "BI_Boss");
        boss.m_Rigidbody = boss.GetComponent<Rigidbody>();
        boss.m_BlockCollider = boss.GetComponent<BoxCollider>();
        var visual = Looks.Child(boss.Transform, "Visual", Vector3.Zero);
        boss.m_Visual = visual;
        // This inner holder is what shrinks. Its pivot is on the floor, so the model sinks toward
        // the ground, while the hit sparks hang on "Visual" and keep their size.
        var body = Looks.Child(visual, "Body", Vector3.Zero);
        boss.m_VisualToScaleDown = body;
        var level = library.GetLevelToBlockMaterial(1);
        boss.m_VisualRenderer = Looks.Shape(body, "Cube", PrimitiveType.Cube, level, new Vector3(0f, 1.3f, 0f), new Vector3(2.6f, 2.6f, 2.2f));
        // The hull is 0.1 larger than the cube in each direction, leaving a rim of 0.05 on every
        // side; its bottom ends at -0.05, under the floor.
        boss.m_VisualOutline = Looks.Shape(body, "Hull", PrimitiveType.Cube, library.GetLevelToBlockOutlineMaterial(1),
            new Vector3(0f, 1.3f, 0f), new Vector3(2.7f, 2.7f, 2.3f));
        boss.m_HornRenderer = Horn(body, level, -1);
        // The second horn is coloured with the arms.
        boss.m_ArmRenderer = new Renderer[]
        {
            Horn(body, level, 1),
            Looks.Shape(body, "ArmLeft", PrimitiveType.Capsule, level, new Vector3(-1.55f, 1.3f, 0f), new Vector3(0.5f, 0.7f, 0.5f)),
            Looks.Shape(body, "ArmRight", PrimitiveType.Capsule, level, new Vector3(1.55f, 1.3f, 0f), new Vector3(0.5f, 0.7f, 0.5f)),
        };
        AddFace(body);
        var skull = new Material(Shader.Find("Unlit/Transparent")) { Name = "M_Badge", Color = Color.White, MainTexture = Screens.UISprites.Skull().Texture };
        var badge = Looks.Shape(body, "Badge", PrimitiveType.Quad, skull, new Vector3(0f, 0.7f, -1.11f), new Vector3(0.5f));
        var crown = Crown.Add(body, new Vector3(0f, 2.75f, 0f), 1.4f, Materials.Lit("M_Crown", Palette.Gold));
        // The boss starts with the badge shown and the crown hidden; the enabler below gets both,
        // as the pair to swap.
        crown.SetActive(false);
        var enabler = boss.GameObject.AddComponent<BigBossEnabler>();
        enabler.m_ObjectToEnable = crown;
        enabler.m_ObjectToDisable = badge.GameObject;

        var feedback = boss.GameObject.AddComponent<BossHitFeedback>();
        // Must follow the assignment of m_VisualRenderer and m_VisualOutline, which Dress copies.
        BlockTemplates.Dress(feedback, boss, visual, hitMaterial);
        // The animator goes on the root, beside the BossBlock whose method the death event names.
        boss.m_Animator = Animator(boss.GameObject);
        // Bar and number hang on the root, so they don't shrink with the body.
        LifeDisplays.AddBar(boss.Transform, 4f, new Vector2(300f, 36f));
        LifeDisplays.AddText(boss.Transform, 4.45f, 48f);
        return boss.GameObject;
    }

    private static Renderer Horn(Transform body, Material material, int side)
    {
        var horn = Looks.Shape(body, "Horn", PrimitiveType.Cylinder, material, new Vector3(0.8f * side, 2.9f, 0f), new Vector3(0.3f, 0.4f, 0.3f));
        // The sign follows the side, so both horns lean outward: the left one, side -1, turns by
        // +25 degrees.
        horn.Transform.LocalEulerAngles = new Vector3(0f, 0f, -25f * side);
        return horn;
    }

    /// <summary>
    /// The cube's front is at z = -1.1, and the parts are layered out from there: the mouth ends at
    /// -1.12, where the teeth begin. They hang on the body and shrink with it.
    /// </summary>
    private static void AddFace(Transform body)
    {
        var white = Materials.Lit("M_BossEye", 0xFFFFFF);
        var black = Materials.Lit("M_BossPupil", 0x111111);
        for (var side = -1; side <= 1; side += 2)
        {
            Looks.Shape(body, "Eye", PrimitiveType.Sphere, white, new Vector3(0.6f * side, 1.9f, -1.1f), new Vector3(0.55f));
            Looks.Shape(body, "Pupil", PrimitiveType.Sphere, black, new Vector3(0.6f * side, 1.9f, -1.35f), new Vector3(0.22f));
            Looks.Shape(body, "Brow", PrimitiveType.Cube, black, new Vector3(0.6f * side, 2.3f, -1.12f), new Vector3(0.6f, 0.12f, 0.02f))
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f * side);
        }
        Looks.Shape(body, "Mouth", PrimitiveType.Cube, Materials.Lit("M_BossMouth", 0x5A0000), new Vector3(0f, 1.15f, -1.11f),
            new Vector3(1.4f, 0.35f, 0.02f));
        for (var side = -1; side <= 1; side += 2)
            Looks.Shape(body, "Tooth", PrimitiveType.Cube, white, new Vector3(0.35f * side, 1.26f, -1.13f), new Vector3(0.2f, 0.14f, 0.02f));
    }

    /// <summary>
    /// "ReceiveShot" squashes the model, "Death" tips it over and pays the coins 0.3 s in (before the win), "Reset"
    /// brings the idle pose back.
    /// </summary>
    private static Animator Animator(GameObject root)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddParameter("ReceiveShot", AnimatorParameterType.Trigger);
        animator.AddParameter("Death", AnimatorParameterType.Trigger);
        animator.AddParameter("Reset", AnimatorParameterType.Trigger);
        animator.AddState("Idle", 1f, true);
        animator.AddState("ReceiveShot", 0.12f).Behaviours.Add(new VisualPulse { Amount = -0.1f });
        var death = animator.AddState("Death", 0.8f);
        death.Behaviours.Add(new VisualTipOver());
        // The event lies within the 0.8 s of the state, so the coins drop while the boss is still
        // tipping.
        death.Events.Add(new AnimationEvent(0.3f, nameof(BossBlock.DropCurrencyOnDeath)));
        // The squash starts from Idle alone, so a shot doesn't break into the death animation.
        animator.AddTransition("Idle", "ReceiveShot", new AnimatorCondition("ReceiveShot", AnimatorConditionMode.If));
        animator.AddTransition("ReceiveShot", "Idle").HasExitTime = true;
        animator.AddTransition(null, "Death", new AnimatorCondition("Death", AnimatorConditionMode.If));
        // Death has no exit by time: the boss stays tipped over until "Reset" is triggered.
        animator.AddTransition("Death", "Idle", new AnimatorCondition("Reset", AnimatorConditionMode.If));
        return animator;
    }
}

/*
 * Builds one GameObject hierarchy per block type: a root with physics and a block component, and
 * under it the drawn parts. Build picks the method for the type; most of them start at Root, hang
 * a "Visual" child under it, store the body and hull renderers on the block and end with the hit
 * feedback. The boss is assembled by BossTemplate, which comes back here for Root and Dress. The
 * renderers must be on the block before Dress runs, because it copies them into the feedback's
 * lists.
 */
using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Blocks;

/// <summary>
/// The block templates: a kind component on a root with a kinematic body and a box collider (tag "Block", layer 8),
/// its pivot at the bottom centre, a "Visual" holding the body and its darker base, and the hit flash.
/// </summary>
internal sealed class BlockTemplates
{
    public const int BlockLayer = 8;
    private const string BlockTag = "Block";
    /// <summary>How much wider a block's hull is than its body: the outline shows half of it on each side.</summary>
    private const float HullRim = 0.04f;

    private readonly Library m_Library;
    /// <summary>
    /// One material per instance of this class, handed to the flash feedback of the blocks it
    /// builds, the boss included. Changing its colour therefore changes their flash together.
    /// </summary>
    private readonly Material m_HitMaterial = Materials.Unlit("M_BlockHit", Color.White);
    private readonly GameObject m_Projectile;

    public BlockTemplates(Library library, GameObject enemyProjectile)
    {
        m_Library = library;
        m_Projectile = enemyProjectile;
    }

    /// <summary>
    /// The switch runs inside the callback given to Templates.Build, so the objects are created
    /// under its control. A type without an arm of its own gets the 1x1 block, and that block
    /// carries BlockType.Default, not the type asked for.
    /// </summary>
    public GameObject Build(BlockType type) => Templates.Build(() => type switch
    {
        BlockType.Shooter => Shooter().GameObject,
        BlockType.Currency => Currency().GameObject,
        BlockType.Invincible2x2 => Invincible(type, new Vector3(2f, 2f, 1f)).GameObject,
        BlockType.Invincible3x3 => Invincible(type, new Vector3(3f, 3f, 1f)).GameObject,
        BlockType.Boss => BossTemplate.Build(m_Library, m_HitMaterial),
        BlockType.Default2x2 => Plain(type, new Vector3(2f), "BI_2x2").GameObject,
        BlockType.Default3x3 => Plain(type, new Vector3(3f), "BI_3x3").GameObject,
        BlockType.Default4x4 => Plain(type, new Vector3(4f), "BI_4x4").GameObject,
        BlockType.Default8x1 => Bar().GameObject,
        BlockType.Default12x1 => Plain(type, new Vector3(12f, 1f, 1f), "BI_12x1").GameObject,
        BlockType.Face2x2 => Face().GameObject,
        _ => Plain(BlockType.Default, Vector3.One, "BI_1x1").GameObject,
    });

    /// <summary>A root for a block of the given size, carrying the kind component.</summary>
    public static T Root<T>(BlockType type, Vector3 size, string info) where T : BaseBlockBehaviour
    {
        // The body and collider are created with the object, so the two GetComponent calls below
        // find them. The name comes from the enum value, for example "Block_Shooter".
        var root = new GameObject("Block_" + type, typeof(Rigidbody), typeof(BoxCollider)) { Tag = BlockTag, Layer = BlockLayer };
        var body = root.GetComponent<Rigidbody>();
        // A kinematic body takes no push from forces or hits, so a block moves just when code
        // moves it. The long bar's fall is left to its GravityWidget.
        body.IsKinematic = true;
        body.UseGravity = false;
        var collider = root.GetComponent<BoxCollider>();
        collider.Size = size;
        // Raising the centre by half the height puts the pivot on the floor: a 3 high block has
        // its centre at 1.5 and its collider reaches from 0 to 3.
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
        var block = root.AddComponent<T>();
        block.m_BlockType = type;
        // Load returns default tables when the asset is missing or incomplete, so m_Info is set
        // even for a wrong name; the log is then the only sign of it.
        block.m_Info = BlockInfos.Load(info);
        return block;
    }

    /// <summary>
    /// The common path for blocks coloured by level: root, "Visual" child, body and hull in the
    /// level 1 materials, then the flash. Blocks with fixed colours or another model call Root
    /// themselves.
    /// </summary>
    private T Dressed<T>(BlockType type, Vector3 size, string info) where T : BaseBlockBehaviour
    {
        var block = Root<T>(type, size, info);
        var visual = Looks.Child(block.Transform, "Visual", Vector3.Zero);
        // For a 2x2x2 block the body is 1.96 on a side, from 0.02 to 1.98 in height. The hull is 2
        // wide and 2.02 high with its centre at 0.99, so it runs from -0.02 to 2.
        block.m_VisualRenderer = Body(visual, m_Library.GetLevelToBlockMaterial(1), size);
        block.m_VisualOutline = Hull(visual, m_Library.GetLevelToBlockOutlineMaterial(1), size);
        // This comes last because Dress reads the two renderers just stored; called earlier, it
        // would put nulls in the feedback's lists.
        AddFlash(block, visual);
        return block;
    }

    /// <summary>A block's body: a cube a rim smaller than the block, centred in it.</summary>
    private static MeshRenderer Body(Transform visual, Material material, Vector3 size) =>
        Looks.Shape(visual, "Body", PrimitiveType.Cube, material, new Vector3(0f, size.Y / 2f, 0f), size - new Vector3(HullRim));

    /// <summary>The hull around a block's body: the block's size, reaching a little under the floor, which hides its bottom.</summary>
    private static MeshRenderer Hull(Transform visual, Material material, Vector3 size) =>
        Looks.Shape(visual, "Hull", PrimitiveType.Cube, material, new Vector3(0f, (size.Y - HullRim / 2f) / 2f, 0f),
            size + new Vector3(0f, HullRim / 2f, 0f));

    private DefaultBlock Plain(BlockType type, Vector3 size, string info) => Dressed<DefaultBlock>(type, size, info);

    /// <summary>The long bar falls when none of its four feet has ground below.</summary>
    private DefaultBlock Bar()
    {
        var block = Plain(BlockType.Default8x1, new Vector3(8f, 1f, 1f), "BI_8x1");
        var gravity = block.GameObject.AddComponent<GravityWidget>();
        // The array starts with four empty slots and the loop fills them. The feet stand at x =
        // -3, -1, 1 and 3, the middle of each 2 wide quarter of the bar, at floor height.
        gravity.m_GravityRaycasters = new GravityRaycaster[4];
        for (var i = 0; i < 4; i++)
            gravity.m_GravityRaycasters[i] = Looks.Child(block.Transform, "Foot" + i, new Vector3(-3f + 2f * i, 0f, 0f))
                .GameObject.AddComponent<GravityRaycaster>();
        return block;
    }

    private DefaultBlock Face()
    {
        var block = Plain(BlockType.Face2x2, new Vector3(2f), "BI_2x2");
        // Found by the name Dressed gives the child, so the two strings must stay the same.
        var visual = block.Transform.Find("Visual");
        var white = Materials.Lit("M_Eye", 0xFFFFFF);
        var black = Materials.Lit("M_Pupil", 0x111111);
        for (var side = -1; side <= 1; side += 2)
        {
            // The block is 2 deep, so its front lies at z = -1 and half of each eye sticks out of
            // it. The pupil sits 0.2 further forward and is small enough to show as a dot. Both
            // are added after the flash set-up, so they keep their own materials during a hit.
            Looks.Shape(visual, "Eye", PrimitiveType.Sphere, white, new Vector3(0.45f * side, 1.3f, -1f), new Vector3(0.5f));
            Looks.Shape(visual, "Pupil", PrimitiveType.Sphere, black, new Vector3(0.45f * side, 1.3f, -1.2f), new Vector3(0.22f));
        }
        Looks.Shape(visual, "Mouth", PrimitiveType.Cube, Materials.Lit("M_Mouth", 0x5A0000), new Vector3(0f, 0.6f, -1.01f), new Vector3(0.9f, 0.25f, 0.02f));
        return block;
    }

    /// <summary>
    /// Uses Root directly instead of Dressed, because its gold body and hull have fixed materials
    /// that don't come from the level library.
    /// </summary>
    private CurrencyBlock Currency()
    {
        var block = Root<CurrencyBlock>(BlockType.Currency, Vector3.One, "BI_Currency");
        var visual = Looks.Child(block.Transform, "Visual", Vector3.Zero);
        block.m_VisualRenderer = Body(visual, Materials.Lit("M_CurrencyBlock", Palette.Gold), Vector3.One);
        block.m_VisualOutline = Hull(visual, Materials.Hull("M_CurrencyBlockOutline", 0xB8860B), Vector3.One);
        var disc = Materials.Lit("M_CoinFace", 0xFFE08A);
        // A cylinder's axis is its local y, so a quarter turn about x makes the flat side face the
        // front. The coin is 0.05 thick around z = -0.51, so it stands 0.035 out of the hull,
        // whose face is at -0.5.
        Looks.Shape(visual, "CoinFront", PrimitiveType.Cylinder, disc, new Vector3(0f, 0.5f, -0.51f), new Vector3(0.6f, 0.025f, 0.6f))
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // The side coins turn about z instead, which lays their axis along x.
        Looks.Shape(visual, "CoinLeft", PrimitiveType.Cylinder, disc, new Vector3(-0.51f, 0.5f, 0f), new Vector3(0.6f, 0.025f, 0.6f))
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Looks.Shape(visual, "CoinRight", PrimitiveType.Cylinder, disc, new Vector3(0.51f, 0.5f, 0f), new Vector3(0.6f, 0.025f, 0.6f))
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        AddFlash(block, visual);
        LifeDisplays.AddText(block.Transform, 1.3f, 40f);
        return block;
    }

    /// <summary>
    /// Both sizes share the "BI_Invincible" info. No BlockHitFeedback and no life display are
    /// added: a hit is answered by InvincibleHitFeedback with its grey sparks.
    /// </summary>
    private InvincibleBlock Invincible(BlockType type, Vector3 size)
    {
        var block = Root<InvincibleBlock>(type, size, "BI_Invincible");
        var visual = Looks.Child(block.Transform, "Visual", Vector3.Zero);
        block.m_VisualRenderer = Body(visual, Materials.Lit("M_Invincible", 0x2B2D42), size);
        block.m_VisualOutline = Hull(visual, Materials.Hull("M_InvincibleOutline", 0x8D99AE), size);
        var stripe = Materials.Lit("M_Hazard", Palette.Gold);
        // The two stripes lie at 33% and 66% of the height, which is 0.99 and 1.98 on the 3x3
        // block. At depth 1 they are centred at z = -0.51, so their backs touch the hull's front
        // at -0.5.
        for (var i = 0; i < 2; i++)
            Looks.Shape(visual, "Stripe", PrimitiveType.Cube, stripe, new Vector3(0f, size.Y * (0.33f + 0.33f * i), -size.Z / 2f - 0.01f),
                new Vector3(size.X * 0.9f, 0.15f, 0.02f));
        var feedback = block.GameObject.AddComponent<InvincibleHitFeedback>();
        feedback.m_HitParticle = Effects.ChildBurst(visual, "FX_HitSpark", 6, 0.12f, 0.15f, Color.Gray, new Vector3(0f, size.Y / 2f, -size.Z / 2f));
        return block;
    }

    /// <summary>
    /// The collider is a full unit cube while the drawn body is only 0.48 wide, so shots land on a
    /// larger box than the model shows. The face and cannon are placed at positive z, the model's
    /// own front, unlike the other blocks, whose front details are at negative z.
    /// </summary>
    private LinearShotBlock Shooter()
    {
        var block = Root<LinearShotBlock>(BlockType.Shooter, Vector3.One, "BI_Shooter");
        block.m_DetectionRadius = 12f;
        block.m_ProjectileTemplate = m_Projectile;
        // The model faces its local forward, turned back toward the squad until it aims at a unit.
        var visual = Looks.Child(block.Transform, "Visual", Vector3.Zero);
        visual.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        block.m_Visual = visual;
        block.m_VisualRenderer = Looks.Shape(visual, "Body", PrimitiveType.Cube, m_Library.GetLevelToBlockMaterial(1),
            new Vector3(0f, 0.24f, 0f), new Vector3(0.48f));
        block.m_VisualOutline = Looks.Shape(visual, "Hull", PrimitiveType.Cube, m_Library.GetLevelToBlockOutlineMaterial(1),
            new Vector3(0f, 0.24f, 0f), new Vector3(0.48f + HullRim));
        // The mouth has its own field and is not in the lists Dress fills, so the flash set-up
        // leaves it out. It spans z = 0.235 to 0.255, and the teeth begin where it ends.
        block.m_MouthRenderer = Looks.Shape(visual, "Mouth", PrimitiveType.Cube, m_Library.GetLevelToBlockMaterial(1),
            new Vector3(0f, 0.14f, 0.245f), new Vector3(0.3f, 0.1f, 0.02f));
        var teeth = Materials.Lit("M_Teeth", 0xFFFFFF);
        Looks.Shape(visual, "Tooth", PrimitiveType.Cube, teeth, new Vector3(-0.07f, 0.17f, 0.26f), new Vector3(0.05f, 0.04f, 0.01f));
        Looks.Shape(visual, "Tooth", PrimitiveType.Cube, teeth, new Vector3(0.07f, 0.17f, 0.26f), new Vector3(0.05f, 0.04f, 0.01f));
        var cannon = Looks.Shape(visual, "Cannon", PrimitiveType.Cylinder, Materials.Lit("M_Cannon", 0x222222),
            new Vector3(0f, 0.33f, 0.3f), new Vector3(0.15f, 0.15f, 0.15f));
        // The quarter turn about x points the barrel along the model's forward axis. It is then
        // 0.3 long, from z = 0.15 to 0.45.
        cannon.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // A child of the model, so the spawn point turns with the aim. At z = 0.4 it lies just
        // inside the barrel's end.
        block.m_PlaceToSpawn = Looks.Child(visual, "Muzzle", new Vector3(0f, 0.33f, 0.4f));
        // The constraint sits on the model, not the root, so aiming leaves the collider and the
        // life displays unturned.
        block.m_LookAtConstraint = visual.GameObject.AddComponent<LookAtConstraint>();
        block.m_Animator = ShotAnimator(block.GameObject);
        AddFlash(block, visual);
        LifeDisplays.AddBar(block.Transform, 1.4f, new Vector2(100f, 14f));
        LifeDisplays.AddText(block.Transform, 1.6f, 32f);
        return block;
    }

    /// <summary>"Shot" kicks the model for 0.2 s.</summary>
    private static Animator ShotAnimator(GameObject root)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddParameter("Shot", AnimatorParameterType.Trigger);
        animator.AddState("Idle", 1f, true);
        animator.AddState("Shot", 0.2f).Behaviours.Add(new VisualPulse { Amount = 0.15f });
        // No source state is named, so the trigger isn't tied to Idle. The way back has no
        // condition and is taken once the state has played out.
        animator.AddTransition(null, "Shot", new AnimatorCondition("Shot", AnimatorConditionMode.If));
        animator.AddTransition("Shot", "Idle").HasExitTime = true;
        return animator;
    }

    /// <summary>
    /// The feedback component goes on the root while the flash acts on the model below it. The boss
    /// skips this method because it brings its own BossHitFeedback to Dress.
    /// </summary>
    private void AddFlash(BaseBlockBehaviour block, Transform visual)
    {
        var feedback = block.GameObject.AddComponent<BlockHitFeedback>();
        Dress(feedback, block, visual, m_HitMaterial);
    }

    /// <summary>Flash set-up shared with the boss: body and hull flash, then get their level's materials back.</summary>
    public static void Dress(BlockHitFeedback feedback, BaseBlockBehaviour block, Transform visual, Material hitMaterial)
    {
        feedback.m_Visual = visual;
        feedback.m_HitMaterial = hitMaterial;
        // These lists copy the references held now; giving the block another renderer later
        // doesn't update them.
        feedback.Renderer = new Renderer[] { block.m_VisualRenderer, block.m_VisualOutline };
        // This list and the next hold one renderer twice, which makes them as long as the Renderer
        // list above.
        feedback.m_RendererOutlined = new Renderer[] { block.m_VisualOutline, block.m_VisualOutline };
        feedback.m_RendererCube = new Renderer[] { block.m_VisualRenderer, block.m_VisualRenderer };
        // The sparks fly off the face the squad shoots at, whatever the block's size.
        var size = block.GetComponent<BoxCollider>()?.Size ?? Vector3.One;
        // Without a box collider the size counts as 1x1x1. For a 3x3x3 block the burst sits at (0,
        // 1.5, -1.55), 0.05 in front of the collider's face.
        feedback.m_HitParticle = Effects.ChildBurst(visual, "FX_HitSpark", 6, 0.1f, 0.15f, Color.White,
            new Vector3(0f, size.Y / 2f, -size.Z / 2f - 0.05f));
    }
}

using System.Numerics;
using Engine;
using Engine.Tweening;
using tamsori.KLX;

namespace Content.Game.Scenes;

/// <summary>
/// Scene 3: the row of five bosses on pedestals, each both standing (in its level colour) and defeated (grey, on its
/// back), boss i in the colour of level i + 1 blocks, all inactive until the cinematic picks them; the camera pans along the row, the king is surprised, the
/// standing bosses hop, and the transition leads back to the main scene.
/// </summary>
public static class CinematicSceneContent
{
    public const int BuildIndex = BossCinematicManager.CINEMATIC_SCENE;
    public const string Name = "BossCinematic";

    private const int BossCount = 5;
    private static readonly float[] RowX = [-6f, -3f, 0f, 3f, 6f];
    private const float RowZ = 10f;
    private static readonly Color Pedestal = Palette.Hex(0x8FA3B8);
    private static readonly Color Defeated = Palette.Hex(0x6B7785);
    private static readonly Color[] BossColors =
        [Palette.Hex(0x6BCB77), Palette.Hex(0x4D96FF), Palette.Hex(0xFFD93D), Palette.Hex(0xFF8C42), Palette.Hex(0xFF4D4D)];
    private static readonly float[] HopTimes = [5.5f, 5.9f, 6.3f, 6.7f, 7.1f, 7.5f, 7.9f];

    public static void Register() => SceneManager.Register(BuildIndex, Name, _ => Build());

    private static void Build()
    {
        var root = new GameObject("BossCinematic");
        root.SetActive(false);
        var transition = SceneParts.ScriptedSceneManagers(root.Transform);
        var camera = SceneParts.MainCamera(root.Transform, new Vector3(-8f, 3f, 2f)).Transform;
        camera.LocalEulerAngles = new Vector3(12f, 0f, 0f);

        var cinematic = SceneParts.Child("Cinematic", root.Transform).AddComponent<CinematicScene>();
        cinematic.m_Death = new GameObject[BossCount];
        cinematic.m_Alive = new GameObject[BossCount];
        for (var i = 0; i < BossCount; i++)
        {
            var place = new Vector3(RowX[i], 0f, RowZ);
            SceneParts.Primitive(PrimitiveType.Cylinder, "Pedestal" + i, root.Transform, place + new Vector3(0f, 0.2f, 0f),
                new Vector3(2.4f, 0.2f, 2.4f), Pedestal);
            cinematic.m_Alive[i] = Boss("Alive" + i, root.Transform, place, BossColors[i], i == BossCount - 1);
            cinematic.m_Death[i] = Boss("Death" + i, root.Transform, place, Defeated, i == BossCount - 1);
            var lying = cinematic.m_Death[i].Transform.GetChild(0);
            lying.LocalPosition = new Vector3(0f, 0.7f, 0f);
            lying.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        }

        var king = SceneParts.Child("King", root.Transform).AddComponent<CinematicAnimationHelper>();
        king.m_Animator = cinematic.m_Alive[BossCount - 1].AddComponent<Animator>();
        king.m_Animator.AddParameter("surprise", AnimatorParameterType.Trigger);
        var kingBody = cinematic.m_Alive[BossCount - 1].Transform;
        king.m_Animator.Triggered += _ => kingBody.TweenPunchScale(new Vector3(0.3f), 0.3f);

        var timeline = SceneParts.Child("CinematicTimeline", root.Transform).AddComponent<SceneTimeline>()
            .At(0f, () => camera.TweenLocalPosition(new Vector3(6f, 3f, 2f), 5f).SetEase(Ease.Linear))
            .At(5.2f, () => king.m_KingSurprise = true);
        foreach (var time in HopTimes)
            timeline.At(time, () => Hop(cinematic.m_Alive, king));
        timeline.At(8.2f, transition.PlayTransition).At(8.8f, cinematic.ReturnMainScene);

        root.SetActive(true);
    }

    /// <summary>An inactive boss: a block body with eyes, the last one crowned.</summary>
    private static GameObject Boss(string name, Transform parent, Vector3 place, Color color, bool crowned)
    {
        var boss = new GameObject(name);
        boss.Transform.SetParent(parent, false);
        boss.Transform.LocalPosition = place + new Vector3(0f, 0.4f, 0f);
        var body = SceneParts.Primitive(PrimitiveType.Cube, "Body", boss.Transform, new Vector3(0f, 1.2f, 0f), new Vector3(1.8f, 2.4f, 1.4f), color);
        foreach (var side in new[] { -0.25f, 0.25f })
            SceneParts.Primitive(PrimitiveType.Sphere, "Eye", body.Transform, new Vector3(side, 0.2f, -0.5f), new Vector3(0.18f), Color.White);
        if (crowned)
            Crown.Add(boss.Transform, new Vector3(0f, 2.55f, 0f), 0.9f, Materials.Lit("M_Crown", Palette.Gold));
        boss.SetActive(false);
        return boss;
    }

    private static void Hop(GameObject[] alive, CinematicAnimationHelper king)
    {
        foreach (var boss in alive)
        {
            if (boss.ActiveSelf)
                boss.Transform.TweenLocalJump(boss.Transform.LocalPosition, 0.6f, 1, 0.3f);
        }
        king.Jump();
    }
}

using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Units;

/// <summary>The six unit templates "Unit_&lt;Kind&gt;", each with its kind component, body, collider, hit flash, life bar and rank stars.</summary>
public static class UnitTemplates
{
    private static readonly Vector3[] s_VisualLevelScale =
        new[] { 0.8f, 0.9f, 1f, 1.05f, 1.1f, 1.15f, 1.2f, 1.25f, 1.3f }.Select(s => new Vector3(s)).ToArray();

    private static readonly Vector2Int[] s_Neighbours = { new(0, 1), new(1, 0), new(-1, 0), new(0, -1) };

    public static Dictionary<CharacterType, BaseCharacter> Build(IReadOnlyDictionary<CharacterType, BaseUnitData> data)
    {
        var hitMaterial = Materials.Unlit("M_UnitHit", Color.White);
        var rankParts = new UnitRankWidget.Parts();
        var templates = new Dictionary<CharacterType, BaseCharacter>();
        foreach (var type in Enum.GetValues<CharacterType>())
        {
            var unitData = data[type];
            var explosion = UnitDeathEffect.BuildTemplate(type);
            templates[type] = Templates.Build(() => BuildUnit(type, unitData, explosion, hitMaterial, rankParts).GameObject).GetComponent<BaseCharacter>();
        }
        return templates;
    }

    private static BaseCharacter BuildUnit(CharacterType type, BaseUnitData data, GameObject explosion, Material hitMaterial,
        UnitRankWidget.Parts rankParts)
    {
        var root = new GameObject("Unit_" + type) { Tag = "Player", Layer = UnitLayers.Character };
        var unit = (BaseCharacter)root.AddComponent(KindComponent(type));
        var follower = root.AddComponent<CrowdFollower>();
        unit.m_UnitData = data;
        unit.m_CharacterType = type;
        unit.m_ExplosionTemplate = explosion;
        unit.m_VisualLevelScale = s_VisualLevelScale;
        unit.m_AudioEvent = AudioEvent(type);
        unit.m_Rarity = type switch
        {
            CharacterType.TripleShoot or CharacterType.Medic => Rarity.Special,
            CharacterType.Bomber => Rarity.Rare,
            _ => Rarity.Common,
        };
        unit.m_CharacterSize = type == CharacterType.Shield
            ? new List<Vector2Int> { Vector2Int.Zero, new(1, 0) }
            : new List<Vector2Int> { Vector2Int.Zero };
        if (type == CharacterType.Shield)
        {
            unit.m_GridOffset = new Vector3(0.5f, 0f, 0f);
            follower.m_FollowOffset = new Vector3(0.5f, 0f, 0f);
            AddBox(root, new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 1f, 0.5f));
        }
        else
        {
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.IsTrigger = true;
            capsule.Radius = 0.35f;
            capsule.Height = 1f;
            capsule.Center = new Vector3(0f, 0.5f, 0f);
        }

        var visual = new GameObject("Visual", typeof(Animator), typeof(UnitAnimation));
        visual.Transform.SetParent(root.Transform, false);
        var animator = visual.GetComponent<Animator>();
        animator.AddParameter("Run", AnimatorParameterType.Bool);
        animator.AddParameter("Win", AnimatorParameterType.Bool);
        animator.AddParameter("Selected", AnimatorParameterType.Bool);
        animator.AddParameter("Speed", AnimatorParameterType.Float, 1f);
        animator.AddParameter("Lose", AnimatorParameterType.Trigger);
        var body = new GameObject("Body");
        body.Transform.SetParent(visual.Transform, false);
        var animation = visual.GetComponent<UnitAnimation>();
        animation.m_Animator = animator;
        animation.m_Body = body.Transform;
        var lookPart = UnitLooks.Build(type, body.Transform);
        if (lookPart != null)
            lookPart.GameObject.AddComponent<LookAtConstraint>();
        unit.m_Visual = visual.Transform;
        unit.m_SelectionUIDisplay = BuildCard(type);

        var flash = root.AddComponent<CharacterHitFeedback>();
        flash.m_HitMaterial = hitMaterial;
        flash.Renderer = visual.GetComponentsInChildren<Renderer>(true);

        SetUpWeapon(unit);
        LifeDisplays.AddUnitBar(root.Transform);
        UnitRankWidget.Add(visual.Transform, type, rankParts);
        return unit;
    }

    private static Type KindComponent(CharacterType type) => type switch
    {
        CharacterType.Shooter => typeof(ShootCharacter),
        CharacterType.Medic => typeof(MedicUnit),
        CharacterType.Shield => typeof(ShieldCharacter),
        CharacterType.TripleShoot => typeof(TripleShootCharacter),
        CharacterType.Bomber => typeof(BomberCharacter),
        _ => typeof(LeadCharacter),
    };

    private static AudioEvents AudioEvent(CharacterType type) => type switch
    {
        CharacterType.Shooter => AudioEvents.Shooter,
        CharacterType.TripleShoot => AudioEvents.MultiShoot,
        CharacterType.Bomber => AudioEvents.Bomber,
        CharacterType.Medic => AudioEvents.Medic,
        CharacterType.Shield => AudioEvents.ShieldCreature,
        _ => AudioEvents.TakeUnit,
    };

    private static void SetUpWeapon(BaseCharacter unit)
    {
        switch (unit)
        {
            case TripleShootCharacter triple:
                triple.m_MultiBulletSpawnTransform = new[]
                {
                    Muzzle(unit, "Muzzle_Left", new Vector3(-0.15f, 0.5f, 0.4f), -10f),
                    Muzzle(unit, "Muzzle_Centre", new Vector3(0f, 0.5f, 0.45f), 0f),
                    Muzzle(unit, "Muzzle_Right", new Vector3(0.15f, 0.5f, 0.4f), 10f),
                };
                break;
            case MedicUnit medic:
                medic.m_BulletSpawnTransform = Muzzle(unit, "Muzzle", new Vector3(0f, 0.5f, 0.4f), 0f);
                medic.m_GridToPerformPower = s_Neighbours;
                medic.m_GridAdditionalHighlight = s_Neighbours;
                medic.m_AdditionalHighlightMaterial = Materials.Transparent("M_HighlightHeal", Palette.Hex(0x6FCF97, 0.6f));
                break;
            case BomberCharacter:
                ((ShootCharacter)unit).m_BulletSpawnTransform = Muzzle(unit, "Muzzle", new Vector3(0f, 0.9f, 0.2f), 0f);
                break;
            case LeadCharacter lead:
                lead.m_BulletSpawnTransform = Muzzle(unit, "Muzzle", new Vector3(0f, 0.55f, 0.4f), 0f);
                break;
            case ShootCharacter shooter:
                shooter.m_BulletSpawnTransform = Muzzle(unit, "Muzzle", new Vector3(0f, 0.5f, 0.4f), 0f);
                break;
        }
    }

    // Muzzles hang from the root, not the model, so shots go forward whichever way the model faces.
    private static Transform Muzzle(BaseCharacter unit, string name, Vector3 position, float yaw)
    {
        var muzzle = new GameObject(name);
        muzzle.Transform.SetParent(unit.Transform, false);
        muzzle.Transform.LocalPosition = position;
        muzzle.Transform.LocalRotation = Quaternion.Euler(0f, yaw, 0f);
        return muzzle.Transform;
    }

    private static void AddBox(GameObject root, Vector3 centre, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = centre;
        box.Size = size;
    }

    /// <summary>The card model "Card_&lt;Kind&gt;": the model alone, on the preview layer, turned to show its face.</summary>
    private static GameObject BuildCard(CharacterType type) => Templates.Build(() =>
    {
        var card = new GameObject("Card_" + type);
        UnitLooks.Build(type, card.Transform);
        card.Transform.LocalRotation = Quaternion.Euler(10f, 200f, 0f);
        card.Transform.LocalScale = new Vector3(1.2f);
        card.Transform.SetLayer(UnitLayers.Preview);
        return card;
    });
}

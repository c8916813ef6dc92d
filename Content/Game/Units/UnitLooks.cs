using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Units;

/// <summary>The unit models, built from primitives under the unit's "Visual" (sizes at scale 1, +z forward).</summary>
public static class UnitLooks
{
    public static Color BodyColor(CharacterType type) => type switch
    {
        CharacterType.Shooter => Palette.Buy,
        CharacterType.TripleShoot => Palette.Hex(0x9B51E0),
        CharacterType.Bomber => Palette.Hex(0xEB5757),
        CharacterType.Medic => Palette.Hex(0xF2F2F2),
        CharacterType.Shield => Palette.Gold,
        _ => Palette.Hex(0xF2994A),
    };

    /// <summary>The height of the model's highest point: the head, the crown, the bomb's fuse, the shield's rim.</summary>
    public static float Top(CharacterType type) => type switch
    {
        CharacterType.Shield => 0.92f,
        CharacterType.Bomber => 1.28f,
        CharacterType.Lead => 1.65f,
        _ => 1.33f,
    };

    /// <summary>Builds the model's parts under <paramref name="body"/>; returns the part that looks at the camera, if any.</summary>
    public static Transform Build(CharacterType type, Transform body)
    {
        var colour = Materials.Lit("M_Body_" + type, BodyColor(type));
        switch (type)
        {
            case CharacterType.Shield:
                Looks.Shape(body, "Cube", PrimitiveType.Cube, colour, new Vector3(0f, 0.45f, 0f), new Vector3(1.6f, 0.9f, 0.35f));
                var rim = Materials.Lit("M_ShieldRim", Palette.Hex(0x8F6A00));
                Looks.Shape(body, "Cube", PrimitiveType.Cube, rim, new Vector3(0f, 0.88f, 0f), new Vector3(1.7f, 0.08f, 0.4f));
                Looks.Shape(body, "Cube", PrimitiveType.Cube, rim, new Vector3(0f, 0.02f, 0f), new Vector3(1.7f, 0.08f, 0.4f));
                Looks.Shape(body, "Cube", PrimitiveType.Cube, rim, new Vector3(-0.82f, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.4f));
                Looks.Shape(body, "Cube", PrimitiveType.Cube, rim, new Vector3(0.82f, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.4f));
                Eyes(body, new Vector3(0f, 0.75f, 0.18f));
                return null;
            case CharacterType.Bomber:
                Looks.Shape(body, "Cylinder", PrimitiveType.Cylinder, colour, new Vector3(0f, 0.375f, 0f), new Vector3(0.75f, 0.375f, 0.75f));
                var black = Materials.Lit("M_Bomb", Palette.Hex(0x222222));
                var bomb = Looks.Shape(body, "Sphere", PrimitiveType.Sphere, black, new Vector3(0f, 0.9f, 0f), new Vector3(0.35f)).Transform;
                Looks.Shape(body, "Cylinder", PrimitiveType.Cylinder, black, new Vector3(0f, 1.12f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
                Looks.Shape(body, "Sphere", PrimitiveType.Sphere, Materials.Unlit("M_Fuse", Palette.Gold), new Vector3(0f, 1.24f, 0f), new Vector3(0.08f));
                return bomb;
        }
        var tall = type == CharacterType.Lead ? 1.15f : 1f;
        var width = type is CharacterType.TripleShoot or CharacterType.Lead ? 0.6f : 0.55f;
        Looks.Shape(body, "Capsule", PrimitiveType.Capsule, colour, new Vector3(0f, tall / 2f, 0f), new Vector3(width, tall / 2f, width));
        var head = Looks.Shape(body, "Sphere", PrimitiveType.Sphere, Materials.Lit("M_Skin", UnitColors.Skin), new Vector3(0f, tall + 0.1f, 0f), new Vector3(0.45f)).Transform;
        Eyes(head, new Vector3(0f, 0.1f, 0.45f), 1f / 0.45f);
        var gun = Materials.Lit("M_Gun", UnitColors.Gun);
        switch (type)
        {
            case CharacterType.TripleShoot:
                foreach (var yaw in new[] { -10f, 0f, 10f })
                    Gun(body, new Vector3(yaw / 70f, 0.5f, 0.35f), yaw, 0.35f, 0.1f, gun);
                break;
            case CharacterType.Medic:
                var red = Materials.Lit("M_Cross", Palette.Danger);
                foreach (var z in new[] { 0.29f, -0.29f })
                {
                    Looks.Shape(body, "Cube", PrimitiveType.Cube, red, new Vector3(0f, 0.6f, z), new Vector3(0.4f, 0.12f, 0.05f));
                    Looks.Shape(body, "Cube", PrimitiveType.Cube, red, new Vector3(0f, 0.6f, z), new Vector3(0.12f, 0.4f, 0.05f));
                }
                Looks.Shape(body, "Cube", PrimitiveType.Cube, Materials.Lit("M_Backpack", Palette.Hex(0x27AE60)), new Vector3(0f, 0.6f, -0.4f), new Vector3(0.3f));
                break;
            case CharacterType.Lead:
                Crown.Add(head, new Vector3(0f, 0.5f, 0f), 0.9f, Materials.Lit("M_Crown", Palette.Gold));
                Gun(body, new Vector3(0.2f, 0.55f, 0.35f), 0f, 0.5f, 0.12f, gun);
                break;
            default:
                Gun(body, new Vector3(0.2f, 0.5f, 0.35f), 0f, 0.5f, 0.12f, gun);
                break;
        }
        return head;
    }

    private static void Gun(Transform parent, Vector3 position, float yaw, float length, float thickness, Material material)
    {
        var gun = Looks.Shape(parent, "Cylinder", PrimitiveType.Cylinder, material, position, new Vector3(thickness, length / 2f, thickness)).Transform;
        gun.LocalRotation = Quaternion.Euler(90f, yaw, 0f);
    }

    private static void Eyes(Transform parent, Vector3 centre, float scale = 1f)
    {
        var black = Materials.Unlit("M_Eye", Color.Black);
        foreach (var side in new[] { -1f, 1f })
            Looks.Shape(parent, "Sphere", PrimitiveType.Sphere, black, centre + new Vector3(side * 0.09f * scale, 0f, 0f), new Vector3(0.07f * scale));
    }
}

/*
 * Makes colours from 0xRRGGBB numbers, materials from a shader and a colour, and named child
 * objects for the templates' models. Shape and Child place their object in the parent's local
 * space, so a part follows the parent's position, turn and scale.
 */
using System.Numerics;
using Engine;

namespace Content.Game.Blocks;

/// <summary>Colours, materials and primitive parts shared by the block, coin and projectile templates.</summary>
internal static class Looks
{
    public static readonly Color Ink = Hex(0x1E2433);
    public static readonly Color Gold = Hex(0xFFC83D);
    public static readonly Color Play = Hex(0x43C463);

    /// <summary>
    /// Shifts and masks out one byte per channel: 0xFFC83D gives 255, 200 and 61, so about 1, 0.78
    /// and 0.24. Bits above the lowest 24 are ignored.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Material Lit(string name, uint rgb) => new(Shader.Find("Standard")) { Name = name, Color = Hex(rgb) };

    public static Material Unlit(string name, Color color) => new(Shader.Find("Unlit/Color")) { Name = name, Color = color };

    /// <summary>A primitive child drawn with the material, at a local position and scale.</summary>
    public static MeshRenderer Shape(Transform parent, string name, PrimitiveType shape, Material material, Vector3 position, Vector3 scale)
    {
        var part = PrimitiveMeshes.CreateObject(shape, name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.GetComponent<MeshRenderer>();
        // The material is shared, not copied per part, so a change to it shows on every part that
        // uses it.
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static Transform Child(Transform parent, string name, Vector3 position)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, false);
        child.LocalPosition = position;
        return child;
    }
}

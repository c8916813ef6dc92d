using System.Numerics;
using Engine;

namespace Content.Game;

/// <summary>Primitive parts and empty children that the templates and scenes build their looks from.</summary>
public static class Looks
{
    /// <summary>A primitive child drawn with the material, at a local position and scale.</summary>
    public static MeshRenderer Shape(Transform parent, string name, PrimitiveType shape, Material material, Vector3 position, Vector3 scale)
    {
        var part = PrimitiveMeshes.CreateObject(shape, name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.GetComponent<MeshRenderer>();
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

using Engine;

namespace Brelvik.MarchingCubes;

/// <summary>Gives a renderer a set of materials only when its slots differ, so rebuilding every frame copies nothing.</summary>
internal static class MaterialSlots
{
    public static void Assign(Renderer renderer, Material[] materials)
    {
        if (renderer.MaterialCount == materials.Length)
        {
            var same = true;
            for (var i = 0; i < materials.Length && same; i++)
                same = ReferenceEquals(renderer.GetSharedMaterial(i), materials[i]);
            if (same)
                return;
        }
        renderer.SharedMaterials = materials;
    }
}

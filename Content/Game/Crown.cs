using System.Numerics;
using Engine;

namespace Content.Game;

/// <summary>A crown: a band with five points standing on its rim, on a child named "Crown".</summary>
public static class Crown
{
    public static GameObject Add(Transform parent, Vector3 position, float diameter, Material material)
    {
        var crown = Looks.Child(parent, "Crown", position);
        Looks.Shape(crown, "Band", PrimitiveType.Cylinder, material, Vector3.Zero, new Vector3(diameter, diameter * 0.144f, diameter));
        for (var k = 0; k < 5; k++)
        {
            var angle = k * MathF.Tau / 5f;
            var rim = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * diameter * 0.444f;
            Looks.Shape(crown, "Point", PrimitiveType.Cube, material, rim + new Vector3(0f, diameter * 0.278f, 0f), new Vector3(diameter * 0.2f));
        }
        return crown.GameObject;
    }
}

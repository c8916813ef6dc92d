using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Content.Game.Units;

/// <summary>The burst left where a unit dies: it swells, fades and removes itself after a second.</summary>
public class UnitDeathEffect : Behaviour
{
    private const float Lifetime = 1f;

    protected override void OnStart()
    {
        Transform.LocalScale = new Vector3(0.3f);
        Transform.TweenLocalScale(new Vector3(1.4f), Lifetime * 0.5f).SetEase(Ease.OutQuad);
        Destroy(GameObject, Lifetime);
    }

    public static GameObject BuildTemplate() => Templates.Build(() =>
    {
        var burst = PrimitiveMeshes.CreateObject(PrimitiveType.Sphere, "FX_UnitDeath");
        burst.GetComponent<MeshRenderer>().SharedMaterial = UnitColors.Transparent("M_UnitDeath", UnitColors.Hex("#FFFFFF", 0.6f));
        burst.AddComponent<UnitDeathEffect>();
        return burst;
    });
}

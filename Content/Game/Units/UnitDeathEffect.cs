using System.Numerics;
using Engine;
using Engine.Tweening;
using tamsori.KLX;

namespace Content.Game.Units;

/// <summary>
/// The burst left where a unit dies: a pale puff that swells and fades, and cubes of the unit's colour flying off;
/// it removes itself after a second.
/// </summary>
public class UnitDeathEffect : Behaviour
{
    private const float Lifetime = 1f;

    public MeshRenderer m_Puff;
    public ParticleSystem m_Debris;

    protected override void OnStart()
    {
        var puff = m_Puff.Material;
        m_Puff.Transform.LocalScale = new Vector3(0.3f);
        m_Puff.Transform.TweenLocalScale(new Vector3(1.4f), Lifetime * 0.5f).SetEase(Ease.OutQuad);
        puff.TweenColor(puff.Color with { A = 0f }, Shader.ColorId, Lifetime * 0.8f);
        m_Debris.Play();
        Destroy(GameObject, Lifetime);
    }

    public static GameObject BuildTemplate(CharacterType type) => Templates.Build(() =>
    {
        var root = new GameObject("FX_UnitDeath_" + type);
        var puff = PrimitiveMeshes.CreateObject(PrimitiveType.Sphere, "Puff");
        puff.Transform.SetParent(root.Transform, false);
        var renderer = puff.GetComponent<MeshRenderer>();
        renderer.SharedMaterial = Materials.Transparent("M_UnitDeath", Palette.Hex(0xFFFFFF, 0.6f));
        var effect = root.AddComponent<UnitDeathEffect>();
        effect.m_Puff = renderer;
        effect.m_Debris = Blocks.Effects.ChildBurst(root.Transform, "Debris", 10, 0.15f, 0.8f, UnitLooks.BodyColor(type), new Vector3(0f, 0.5f, 0f));
        return root;
    });
}

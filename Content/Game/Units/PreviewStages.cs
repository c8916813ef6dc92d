using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Content.Game.Units;

/// <summary>
/// The three off-track stages where the offer cards' unit models stand, each seen by its own camera drawing into
/// the render texture "PreviewStage&lt;slot&gt;" that the card's raw image shows, while the cards are up.
/// </summary>
public static class PreviewStages
{
    public const int SlotCount = 3;
    public const int TextureSize = 256;

    private static readonly Color s_Background = Palette.Hex(0xE9EEF5);

    public static string TextureName(int slot) => "PreviewStage" + slot;

    /// <summary>The texture of a slot, the same object for the whole run.</summary>
    public static RenderTexture Texture(int slot) => Resources.Load<RenderTexture>(TextureName(slot));

    public static void Register()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var name = TextureName(slot);
            Resources.Register(name, () => new RenderTexture(TextureSize, TextureSize) { Name = name });
        }
    }

    public static CharacterRecord[] Build(Transform world)
    {
        var records = new CharacterRecord[SlotCount];
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var stage = new GameObject("PreviewStage" + slot, typeof(CharacterRecord));
            stage.Transform.SetParent(world, false);
            stage.Transform.LocalPosition = new Vector3(100f + 3f * slot, 0f, 0f);
            var target = new GameObject("Target");
            target.Transform.SetParent(stage.Transform, false);
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Transform.SetParent(stage.Transform, false);
            camera.Transform.LocalPosition = new Vector3(0f, 1.2f, -3f);
            camera.Transform.LookAt(stage.Transform.Position + new Vector3(0f, 0.6f, 0f));
            camera.CullingMask = 1 << UnitLayers.Preview;
            camera.BackgroundColor = s_Background;
            camera.TargetTexture = Texture(slot);
            stage.AddComponent<PreviewCameraSwitch>().m_Camera = camera;
            records[slot] = stage.GetComponent<CharacterRecord>();
            records[slot].m_TargetTransform = target.Transform;
        }
        return records;
    }
}

using System.Numerics;

namespace Engine;

/// <summary>A world-space label: one or more lines of text centred on the object, always facing the camera.</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units.</summary>
    public float CharacterSize { get; set; } = 0.25f;

    public override Bounds Bounds => new(Transform.Position, new Vector3(CharacterSize * System.Math.Max(1, Text.Length) * 0.6f, CharacterSize, 0f));

    protected override void OnCreate()
    {
        if (SharedMaterial is null)
            SharedMaterial = DefaultMaterials.Sprite;
    }
}

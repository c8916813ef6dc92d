using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite in the world, on the object's x-y plane around the sprite's pivot, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Bounds Bounds => Sprite ? ToWorld(Sprite.Bounds) : new Bounds(Transform.Position, Vector3.Zero);

    protected override void OnCreate()
    {
        if (SharedMaterial is null)
            SharedMaterial = DefaultMaterials.Sprite;
    }
}

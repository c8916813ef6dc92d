namespace Engine;

/// <summary>Draws a <see cref="Model"/> under the object's transform; a part without a material uses the renderer's first.</summary>
public sealed class ModelRenderer : Renderer
{
    public Model Model { get; set; }

    public override Bounds Bounds => Model ? ToWorld(Model.Bounds) : new Bounds(Transform.Position, default);
}

using System.Numerics;

namespace Engine;

/// <summary>
/// Something drawn on a canvas: it fills a <see cref="UIMesh"/> in its rectangle, in its colour, and can
/// catch the pointer. Effects on the same object (<see cref="IMeshModifier"/>) edit that mesh.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class Graphic : Behaviour
{
    [NonSerialized] private readonly List<IMeshModifier> m_Modifiers = new();

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour multiplied in when drawing, apart from <see cref="Color"/>; controls show their states with it.</summary>
    public Color TintColor { get; set; } = Color.White;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest canvas on this object or above.</summary>
    public Canvas Canvas => Canvas.FindParentCanvas(Transform);

    /// <summary>Whether a point of the rectangle (local space) counts as a hit; the rectangle test comes first.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>Sizes the rectangle to the graphic's own content size, where it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Fills the mesh with what this graphic draws; the base draws its rectangle in its colour.</summary>
    protected virtual void PopulateMesh(UIMesh mesh)
    {
        var rect = RectTransform.Rect;
        mesh.AddQuad(rect.Min, rect.Max, Vector2.Zero, Vector2.One, Color);
    }

    /// <summary>The graphic's mesh with its effects applied.</summary>
    internal void BuildMesh(UIMesh mesh)
    {
        mesh.Clear();
        PopulateMesh(mesh);
        GetComponents(m_Modifiers);
        foreach (var modifier in m_Modifiers)
        {
            if (modifier is not Behaviour { IsActiveAndEnabled: false })
                modifier.ModifyMesh(mesh);
        }
    }
}

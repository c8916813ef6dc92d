using System.Numerics;

namespace Engine;

/// <summary>
/// What a graphic draws, in its local space: coloured, optionally textured triangles and text glyphs.
/// Effects (<see cref="Shadow"/>, <see cref="Outline"/>) edit it before it is drawn. Reused every frame.
/// </summary>
public sealed class UIMesh
{
    /// <summary>The texture of the triangles; none draws them in their vertex colours.</summary>
    public Texture Texture { get; set; }

    public List<UIVertex> Vertices { get; } = new();

    /// <summary>Triangles as triples of indices into <see cref="Vertices"/>.</summary>
    public List<int> Indices { get; } = new();

    public List<UIGlyph> Glyphs { get; } = new();

    /// <summary>The colour of the outline drawn around every glyph, when <see cref="OutlineWidth"/> is above 0.</summary>
    public Color OutlineColor { get; set; }

    /// <summary>The glyph outline's thickness in local units.</summary>
    public float OutlineWidth { get; set; }

    public bool IsEmpty => Indices.Count == 0 && Glyphs.Count == 0;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Glyphs.Clear();
        Texture = null;
        OutlineColor = default;
        OutlineWidth = 0f;
    }

    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        Vertices.Add(new UIVertex(position, uv, color));
        return Vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>An axis-aligned quad from min to max with texture coordinates uvMin to uvMax.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var start = Vertices.Count;
        AddVertex(min, uvMin, color);
        AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        AddVertex(max, uvMax, color);
        AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }
}

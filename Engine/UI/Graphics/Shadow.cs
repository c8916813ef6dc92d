using System.Numerics;

namespace Engine;

/// <summary>Draws a copy of its graphic (text included) behind it, offset and in one colour.</summary>
[RequireComponent(typeof(RectTransform))]
public class Shadow : Behaviour, IMeshModifier
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The offset of the copy in local units (x right, y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>The copy's alpha is multiplied by the graphic's own.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    public virtual void ModifyMesh(UIMesh mesh)
    {
        var vertices = mesh.Vertices.Count;
        var indices = mesh.Indices.Count;
        var glyphs = mesh.Glyphs.Count;
        AddCopy(mesh, vertices, indices, glyphs, EffectDistance);
        MoveCopiesBehind(mesh, indices, glyphs);
    }

    /// <summary>Appends one offset copy of the first vertices/indices/glyphs of the mesh.</summary>
    protected void AddCopy(UIMesh mesh, int vertices, int indices, int glyphs, Vector2 offset)
    {
        var first = mesh.Vertices.Count;
        for (var i = 0; i < vertices; i++)
        {
            var v = mesh.Vertices[i];
            mesh.Vertices.Add(new UIVertex(v.Position + offset, v.Uv, CopyColor(v.Color)));
        }
        for (var i = 0; i < indices; i++)
            mesh.Indices.Add(mesh.Indices[i] + first);
        for (var i = 0; i < glyphs; i++)
        {
            var g = mesh.Glyphs[i];
            mesh.Glyphs.Add(g with { Origin = g.Origin + offset, Color = CopyColor(g.Color) });
        }
    }

    /// <summary>Puts the original triangles and glyphs (the first ones) after the copies, so they draw on top.</summary>
    protected static void MoveCopiesBehind(UIMesh mesh, int originalIndices, int originalGlyphs)
    {
        RotateToBack(mesh.Indices, originalIndices);
        RotateToBack(mesh.Glyphs, originalGlyphs);
    }

    private Color CopyColor(Color original) =>
        UseGraphicAlpha ? EffectColor.WithAlpha(EffectColor.A * original.A) : EffectColor;

    private static void RotateToBack<T>(List<T> list, int count)
    {
        if (count == 0 || count == list.Count)
            return;
        list.Reverse(0, count);
        list.Reverse(count, list.Count - count);
        list.Reverse();
    }
}

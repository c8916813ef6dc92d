using System.Numerics;

namespace Engine;

/// <summary>Draws four offset copies of its graphic behind it, one towards each diagonal.</summary>
public class Outline : Shadow
{
    public override void ModifyMesh(UIMesh mesh)
    {
        var vertices = mesh.Vertices.Count;
        var indices = mesh.Indices.Count;
        var glyphs = mesh.Glyphs.Count;
        var d = EffectDistance;
        AddCopy(mesh, vertices, indices, glyphs, new Vector2(d.X, d.Y));
        AddCopy(mesh, vertices, indices, glyphs, new Vector2(d.X, -d.Y));
        AddCopy(mesh, vertices, indices, glyphs, new Vector2(-d.X, d.Y));
        AddCopy(mesh, vertices, indices, glyphs, new Vector2(-d.X, -d.Y));
        MoveCopiesBehind(mesh, indices, glyphs);
    }
}

using System.Numerics;

namespace Engine;

/// <summary>Turns the visible graphics into a <see cref="UIDrawList"/>: meshes built, placed in screen or world space, coloured and clipped.</summary>
internal sealed class UIDrawListBuilder : ICanvasVisitor
{
    private readonly UIMesh m_Mesh = new();
    private UIDrawList m_List;
    private Canvas m_Batch;
    private Canvas m_Root;
    private int m_BatchStart;

    public void Build(CanvasSystem system, UIDrawList list)
    {
        m_List = list;
        list.Clear();
        m_Batch = null;
        system.Walk(this);
        EndBatch();
        m_List = null;
        m_Root = null;
    }

    public void BeginBatch(Canvas batch, Canvas root)
    {
        EndBatch();
        m_Batch = batch;
        m_Root = root;
        m_BatchStart = m_List.Commands.Count;
    }

    public void VisitGraphic(Graphic graphic, in CanvasNodeState state, List<RectMask> masks)
    {
        if (state.Alpha <= 0f)
            return;
        var worldSpace = m_Root.RenderMode == RenderMode.WorldSpace;
        var clip = default(Rect);
        var hasClip = !worldSpace && state.MaskCount > 0;
        if (hasClip)
        {
            clip = ScreenBounds(masks[0].RectTransform);
            for (var i = 1; i < state.MaskCount; i++)
                clip = Intersect(clip, ScreenBounds(masks[i].RectTransform));
            if (clip.Width <= 0f || clip.Height <= 0f)
                return;
        }
        graphic.BuildMesh(m_Mesh);
        if (m_Mesh.IsEmpty)
            return;

        var tint = graphic.TintColor;
        var alpha = state.Alpha;
        var matrix = CanvasSystem.LocalToTarget(graphic.Transform, m_Root);
        var vertexStart = m_List.Vertices.Count;
        foreach (var v in m_Mesh.Vertices)
            m_List.Vertices.Add(new UIDrawVertex(Vector3.Transform(new Vector3(v.Position, 0f), matrix), v.Uv, Shade(v.Color, tint, alpha)));
        var indexStart = m_List.Indices.Count;
        foreach (var index in m_Mesh.Indices)
            m_List.Indices.Add(index + vertexStart);
        var glyphStart = m_List.Glyphs.Count;
        foreach (var glyph in m_Mesh.Glyphs)
            m_List.Glyphs.Add(glyph with { Color = Shade(glyph.Color, tint, alpha) });
        m_List.Commands.Add(new UIDrawCommand(graphic, m_Mesh.Texture, indexStart, m_Mesh.Indices.Count, glyphStart, m_Mesh.Glyphs.Count,
            matrix, hasClip, clip, Shade(m_Mesh.OutlineColor, tint, alpha), m_Mesh.OutlineWidth));
    }

    private void EndBatch()
    {
        if (m_Batch == null)
            return;
        var count = m_List.Commands.Count - m_BatchStart;
        if (count > 0)
            m_List.Batches.Add(new UIDrawBatch(m_Batch, m_Root.RenderMode == RenderMode.WorldSpace, m_BatchStart, count));
        m_Batch = null;
    }

    private static Color Shade(Color color, Color tint, float alpha)
    {
        var c = color * tint;
        return c.WithAlpha(c.A * alpha);
    }

    /// <summary>The screen-pixel box around a rectangle of a screen-space canvas.</summary>
    private Rect ScreenBounds(RectTransform rect)
    {
        var matrix = CanvasSystem.LocalToTarget(rect, m_Root);
        var r = rect.Rect;
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), matrix);
        var b = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), matrix);
        var c = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), matrix);
        var d = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), matrix);
        return Rect.MinMaxRect(
            System.Math.Min(System.Math.Min(a.X, b.X), System.Math.Min(c.X, d.X)),
            System.Math.Min(System.Math.Min(a.Y, b.Y), System.Math.Min(c.Y, d.Y)),
            System.Math.Max(System.Math.Max(a.X, b.X), System.Math.Max(c.X, d.X)),
            System.Math.Max(System.Math.Max(a.Y, b.Y), System.Math.Max(c.Y, d.Y)));
    }

    private static Rect Intersect(Rect a, Rect b) => Rect.MinMaxRect(
        System.Math.Max(a.XMin, b.XMin), System.Math.Max(a.YMin, b.YMin),
        System.Math.Min(a.XMax, b.XMax), System.Math.Min(a.YMax, b.YMax));
}

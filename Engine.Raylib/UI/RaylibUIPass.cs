using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// Draws the UI model over the world: first the world-space canvases through every camera that shows their layer
/// (depth-tested against the scene, not writing depth, both faces), then the screen-space canvases in sort order.
/// Triangles go through rlgl with their texture; glyphs are drawn from atlases made at the pixel size they appear,
/// slanted or doubled where a face lacks the style.
/// </summary>
public sealed class RaylibUIPass : IRenderPass, IDisposable
{
    /// <summary>Maps the cameras' depth range [0, 1] onto OpenGL's [-1, 1] (row-vector convention), as the scene pass does.</summary>
    private static readonly Matrix4x4 s_DepthToOpenGl = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    private const float SyntheticSlant = 0.2f;
    private const float SyntheticBoldOffset = 0.04f;

    private static readonly Vector2[] s_OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly UIDrawList m_List = new();
    private readonly FontAtlasCache m_Fonts = new();
    private GpuResources m_Resources;
    private bool m_Flip;
    private float m_ScreenHeight;

    public int Order => 1000;

    public void Render(RenderContext context)
    {
        m_Fonts.BeginFrame();
        if (!World.Current.TryGetSystem<CanvasSystem>(out var canvases))
            return;
        canvases.BuildDrawList(m_List);
        if (m_List.Batches.Count == 0)
            return;
        m_Resources = context.Resources;
        foreach (var camera in context.Cameras)
            DrawWorldCanvases(context, camera);
        m_Flip = true;
        m_ScreenHeight = context.Height;
        foreach (var batch in m_List.Batches)
        {
            if (!batch.IsWorldSpace)
                DrawBatch(batch, null);
        }
        m_Resources = null;
    }

    public void Dispose() => m_Fonts.Dispose();

    /// <summary>The world-space canvases on the layers a camera shows, in its viewport and view.</summary>
    private void DrawWorldCanvases(RenderContext context, Camera camera)
    {
        var anyShown = false;
        foreach (var batch in m_List.Batches)
            anyShown |= batch.IsWorldSpace && Shows(camera, batch.Canvas);
        if (!anyShown)
            return;
        var rect = camera.PixelRect;
        int x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.WorldToCameraMatrix));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix * s_DepthToOpenGl));
        Rlgl.EnableDepthTest();
        m_Flip = false;
        foreach (var batch in m_List.Batches)
        {
            if (batch.IsWorldSpace && Shows(camera, batch.Canvas))
                DrawBatch(batch, camera);
        }
        context.Reset2D();
    }

    private static bool Shows(Camera camera, Canvas canvas) => (camera.CullingMask & (1 << canvas.GameObject.Layer)) != 0;

    /// <summary>One canvas's commands; the camera is given for world-space canvases (in its 3D view), null over the screen.</summary>
    private void DrawBatch(in UIDrawBatch batch, Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (camera != null)
            Rlgl.DisableDepthMask();
        var clipping = false;
        var clip = default(Rect);
        for (var i = batch.CommandStart; i < batch.CommandStart + batch.CommandCount; i++)
        {
            var command = m_List.Commands[i];
            if (command.HasClip != clipping || (command.HasClip && command.Clip != clip))
            {
                if (clipping)
                    EndScissorMode();
                clipping = command.HasClip;
                clip = command.Clip;
                if (clipping)
                    BeginScissor(clip);
            }
            if (command.IndexCount > 0)
                DrawTriangles(command);
            if (command.GlyphCount > 0)
                DrawGlyphs(command, camera);
        }
        if (clipping)
            EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        if (camera != null)
            Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void BeginScissor(Rect clip)
    {
        var x = (int)MathF.Floor(clip.XMin);
        var top = (int)MathF.Floor(m_ScreenHeight - clip.YMax);
        BeginScissorMode(x, top, (int)MathF.Ceiling(clip.XMax) - x, (int)MathF.Ceiling(m_ScreenHeight - clip.YMin) - top);
    }

    private void DrawTriangles(in UIDrawCommand command)
    {
        var texture = m_Resources.Get(command.Texture).Id;
        var indices = m_List.Indices;
        for (var i = command.IndexStart; i + 2 < command.IndexStart + command.IndexCount; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            RlglDraw.Begin(DrawMode.Triangles, texture);
            Vertex(m_List.Vertices[indices[i]]);
            Vertex(m_List.Vertices[indices[i + 1]]);
            Vertex(m_List.Vertices[indices[i + 2]]);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private void Vertex(in UIDrawVertex v)
    {
        var c = (Color32)v.Color;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Point(v.Position);
    }

    /// <summary>
    /// A vertex in the target's space. Over the screen depth means nothing (a graphic placed at a projected world
    /// point keeps that point's distance as its z), so it is flattened onto the 2D pass's near plane.
    /// </summary>
    private void Point(Vector3 p)
    {
        if (m_Flip)
            Rlgl.Vertex3f(p.X, m_ScreenHeight - p.Y, 0f);
        else
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawGlyphs(in UIDrawCommand command, Camera camera)
    {
        var matrix = command.LocalToTarget;
        var pixelsPerUnit = PixelsPerUnit(matrix, camera);
        var inWorld = camera != null;
        var end = command.GlyphStart + command.GlyphCount;
        if (command.OutlineWidth > 0f && command.OutlineColor.A > 0f)
        {
            for (var i = command.GlyphStart; i < end; i++)
            {
                var glyph = m_List.Glyphs[i];
                foreach (var direction in s_OutlineDirections)
                    DrawGlyph(glyph, direction * command.OutlineWidth, command.OutlineColor, matrix, pixelsPerUnit, inWorld);
            }
        }
        for (var i = command.GlyphStart; i < end; i++)
        {
            var glyph = m_List.Glyphs[i];
            DrawGlyph(glyph, Vector2.Zero, glyph.Color, matrix, pixelsPerUnit, inWorld);
            if (glyph.Bold && !glyph.Face.IsBold)
                DrawGlyph(glyph, new Vector2(glyph.Size * SyntheticBoldOffset, 0f), glyph.Color, matrix, pixelsPerUnit, inWorld);
        }
    }

    /// <summary>Screen pixels per local unit: the matrix's own scale on screen, or its projected size in the world pass.</summary>
    private static float PixelsPerUnit(in Matrix4x4 matrix, Camera camera)
    {
        var unit = Vector3.TransformNormal(Vector3.UnitY, matrix).Length();
        if (camera == null)
            return unit;
        var distance = System.Math.Max(camera.NearClipPlane, Vector3.Dot(matrix.Translation - camera.Transform.Position, camera.Transform.Forward));
        var worldToPixels = camera.Orthographic
            ? camera.PixelHeight / (2f * camera.OrthographicSize)
            : camera.PixelHeight / (2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad));
        return unit * worldToPixels;
    }

    private unsafe void DrawGlyph(in UIGlyph glyph, Vector2 offset, Color color, in Matrix4x4 matrix, float pixelsPerUnit, bool inWorld)
    {
        var face = glyph.Face;
        var lineEms = face.Ascent + face.Descent;
        if (lineEms <= 0f || glyph.Size <= 0f)
            return;
        var font = m_Fonts.Get(face, glyph.Size * pixelsPerUnit * lineEms, inWorld, out var atlasHeight);
        var index = GetGlyphIndex(font, glyph.Codepoint);
        var rec = font.Recs[index];
        var info = font.Glyphs[index];
        if (rec.Width <= 0f || rec.Height <= 0f)
            return;
        var pad = font.GlyphPadding;
        var unitsPerPixel = glyph.Size * lineEms / atlasHeight;
        var ascentPixels = (int)(face.Ascent / lineEms * atlasHeight);
        var origin = glyph.Origin + offset;
        var left = origin.X + (info.OffsetX - pad) * unitsPerPixel;
        var top = origin.Y - (info.OffsetY - ascentPixels - pad) * unitsPerPixel;
        var width = (rec.Width + 2 * pad) * unitsPerPixel;
        var height = (rec.Height + 2 * pad) * unitsPerPixel;
        var slant = glyph.Italic && !face.IsItalic ? SyntheticSlant : 0f;

        var atlasWidth = (float)font.Texture.Width;
        var atlasPixels = (float)font.Texture.Height;
        var u0 = (rec.X - pad) / atlasWidth;
        var u1 = (rec.X + rec.Width + pad) / atlasWidth;
        var v0 = (rec.Y - pad) / atlasPixels;
        var v1 = (rec.Y + rec.Height + pad) / atlasPixels;
        var c = (Color32)color;

        Rlgl.CheckRenderBatchLimit(4);
        RlglDraw.Begin(DrawMode.Quads, font.Texture.Id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        GlyphCorner(left, top, origin.Y, slant, u0, v0, matrix);
        GlyphCorner(left, top - height, origin.Y, slant, u0, v1, matrix);
        GlyphCorner(left + width, top - height, origin.Y, slant, u1, v1, matrix);
        GlyphCorner(left + width, top, origin.Y, slant, u1, v0, matrix);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void GlyphCorner(float x, float y, float baseline, float slant, float u, float v, in Matrix4x4 matrix)
    {
        var p = Vector3.Transform(new Vector3(x + (y - baseline) * slant, y, 0f), matrix);
        Rlgl.TexCoord2f(u, v);
        Point(p);
    }
}

using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// Draws the UI model through raylib: world-space canvases inside the 3D pass (depth-tested, not writing depth,
/// both faces), screen-space canvases over the frame in sort order. Triangles go through rlgl with their texture;
/// glyphs are drawn from atlases made at the pixel size they appear, slanted or doubled where a face lacks the style.
/// </summary>
public sealed class RaylibUIPass : IDisposable
{
    private const float SyntheticSlant = 0.2f;
    private const float SyntheticBoldOffset = 0.04f;

    private static readonly Vector2[] s_OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly UIDrawList m_List = new();
    private readonly UITextureCache m_Textures = new();
    private readonly FontAtlasCache m_Fonts = new();
    private int m_BuiltFrame = -1;
    private bool m_Flip;
    private float m_ScreenHeight;

    /// <summary>Draws the world-space canvases; call inside the 3D mode of <paramref name="camera"/>.</summary>
    public void DrawWorld(Camera camera)
    {
        Build();
        m_Flip = false;
        foreach (var batch in m_List.Batches)
        {
            if (batch.IsWorldSpace)
                DrawBatch(batch, camera);
        }
    }

    /// <summary>Draws the screen-space canvases; call after the 3D pass, in 2D.</summary>
    public void DrawScreen()
    {
        Build();
        m_Flip = true;
        m_ScreenHeight = Screen.Height;
        foreach (var batch in m_List.Batches)
        {
            if (!batch.IsWorldSpace)
                DrawBatch(batch, null);
        }
    }

    public void Dispose()
    {
        m_Textures.Dispose();
        m_Fonts.Dispose();
    }

    private void Build()
    {
        if (m_BuiltFrame == Time.FrameCount)
            return;
        m_BuiltFrame = Time.FrameCount;
        CanvasSystem.Current.BuildDrawList(m_List);
        m_Textures.FreeDestroyed();
    }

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
        var texture = command.Texture != null ? m_Textures.Get(command.Texture) : Rlgl.GetTextureIdDefault();
        var indices = m_List.Indices;
        for (var i = command.IndexStart; i + 2 < command.IndexStart + command.IndexCount; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Triangles);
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
        Rlgl.TexCoord2f(v.Uv.X, 1f - v.Uv.Y);
        Rlgl.Vertex3f(v.Position.X, m_Flip ? m_ScreenHeight - v.Position.Y : v.Position.Y, v.Position.Z);
    }

    private void DrawGlyphs(in UIDrawCommand command, Camera camera)
    {
        var matrix = command.LocalToTarget;
        var pixelsPerUnit = PixelsPerUnit(matrix, camera);
        var end = command.GlyphStart + command.GlyphCount;
        if (command.OutlineWidth > 0f && command.OutlineColor.A > 0f)
        {
            for (var i = command.GlyphStart; i < end; i++)
            {
                var glyph = m_List.Glyphs[i];
                foreach (var direction in s_OutlineDirections)
                    DrawGlyph(glyph, direction * command.OutlineWidth, command.OutlineColor, matrix, pixelsPerUnit);
            }
        }
        for (var i = command.GlyphStart; i < end; i++)
        {
            var glyph = m_List.Glyphs[i];
            DrawGlyph(glyph, Vector2.Zero, glyph.Color, matrix, pixelsPerUnit);
            if (glyph.Bold && !glyph.Face.IsBold)
                DrawGlyph(glyph, new Vector2(glyph.Size * SyntheticBoldOffset, 0f), glyph.Color, matrix, pixelsPerUnit);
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

    private unsafe void DrawGlyph(in UIGlyph glyph, Vector2 offset, Color color, in Matrix4x4 matrix, float pixelsPerUnit)
    {
        var face = glyph.Face;
        var lineEms = face.Ascent + face.Descent;
        if (lineEms <= 0f || glyph.Size <= 0f)
            return;
        var font = m_Fonts.Get(face, glyph.Size * pixelsPerUnit * lineEms, out var atlasHeight);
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
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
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
        Rlgl.Vertex3f(p.X, m_Flip ? m_ScreenHeight - p.Y : p.Y, p.Z);
    }
}

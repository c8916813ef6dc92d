using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>What a render pass gets: the picture's size, the uploaded textures and meshes, and the cameras this frame.</summary>
public sealed class RenderContext
{
    internal RenderContext(GpuResources resources)
    {
        Resources = resources;
    }

    /// <summary>The game picture's size in pixels (the engine's screen size).</summary>
    public int Width { get; internal set; }

    public int Height { get; internal set; }

    /// <summary>Textures and meshes of the model, uploaded on demand.</summary>
    public GpuResources Resources { get; }

    /// <summary>The enabled cameras in drawing order.</summary>
    public List<Camera> Cameras { get; } = new();

    /// <summary>A point in engine screen pixels (bottom-left, y up) in raylib's 2D pixels (top-left, y down).</summary>
    public Vector2 ToRaylib(Vector2 screen) => new(screen.X, Height - screen.Y);

    /// <summary>Puts back the 2D state passes start in: raylib pixels over the whole picture, no depth test, back-face culling.</summary>
    public void Reset2D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, Width, Height);
        Rlgl.DisableScissorTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Width, Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
    }
}

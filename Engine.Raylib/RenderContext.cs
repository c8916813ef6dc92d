using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// What a render pass gets: the size of what it draws into, the uploaded textures and meshes, and the cameras this
/// frame. Passes draw into the game picture unless they send drawing into a camera's render texture for a while.
/// </summary>
public sealed class RenderContext
{
    private readonly List<Camera> m_AllCameras = new();
    private RenderTexture2D m_Picture;

    internal RenderContext(GpuResources resources)
    {
        Resources = resources;
    }

    /// <summary>The size in pixels of what is drawn into: the game picture (the engine's screen size) or a render texture.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Textures and meshes of the model, uploaded on demand.</summary>
    public GpuResources Resources { get; }

    /// <summary>The enabled cameras that draw to the screen, in drawing order.</summary>
    public List<Camera> Cameras { get; } = new();

    /// <summary>The enabled cameras that draw into render textures, in drawing order; they draw before <see cref="Cameras"/>.</summary>
    public List<Camera> TargetCameras { get; } = new();

    /// <summary>Mesh triangles drawn so far this frame (each instance counted).</summary>
    public int Triangles { get; private set; }

    /// <summary>Mesh draw calls so far this frame (an instanced call counts once).</summary>
    public int Draws { get; private set; }

    /// <summary>Counts one mesh draw call of <paramref name="instances"/> copies of <paramref name="triangles"/> triangles.</summary>
    public void CountDraw(int triangles, int instances = 1)
    {
        Triangles += triangles * instances;
        Draws++;
    }

    /// <summary>Starts a frame drawn into <paramref name="picture"/> (already bound), sorting this frame's cameras.</summary>
    internal void BeginFrame(RenderTexture2D picture)
    {
        Triangles = 0;
        Draws = 0;
        m_Picture = picture;
        Width = picture.Texture.Width;
        Height = picture.Texture.Height;
        Camera.GetAllCameras(m_AllCameras);
        Cameras.Clear();
        TargetCameras.Clear();
        foreach (var camera in m_AllCameras)
            (camera.TargetTexture ? TargetCameras : Cameras).Add(camera);
    }

    /// <summary>Sends drawing into a render texture's GPU target (its size becomes the context's) until <see cref="DrawIntoPicture"/>.</summary>
    public void DrawInto(Engine.RenderTexture texture)
    {
        EndTextureMode();
        BeginTextureMode(Resources.Target(texture));
        Width = texture.Width;
        Height = texture.Height;
        Reset2D();
    }

    /// <summary>Sends drawing back into the game picture.</summary>
    public void DrawIntoPicture()
    {
        EndTextureMode();
        BeginTextureMode(m_Picture);
        Width = m_Picture.Texture.Width;
        Height = m_Picture.Texture.Height;
        Reset2D();
    }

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

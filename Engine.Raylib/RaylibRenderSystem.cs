using System.Diagnostics;
using System.Reflection;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws each frame into the game picture (the engine's screen, sized to the letterboxed part of the window) through
/// the ordered render passes, then shows it in the window with black bars, saving it as a PNG when asked.
/// </summary>
public sealed class RaylibRenderSystem : WorldSystem, IScreenCapture
{
    private readonly List<IRenderPass> m_Passes = new();
    private readonly GpuResources m_Resources = new();
    private readonly RenderContext m_Context;
    private RenderTexture2D m_Target;
    private Color32[] m_Capture = Array.Empty<Color32>();
    private int m_CaptureFrame = -1;

    public RaylibRenderSystem()
    {
        m_Context = new RenderContext(m_Resources);
        foreach (var type in typeof(IRenderPass).Assembly.GetTypes())
        {
            if (typeof(IRenderPass).IsAssignableFrom(type) && !type.IsAbstract && !type.IsInterface
                && type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) != null)
                AddPass((IRenderPass)Activator.CreateInstance(type));
        }
    }

    public override SystemPhases Phases => SystemPhases.Render;

    public override FramePhase ProfilePhase => FramePhase.Render;

    /// <summary>Set for the frame whose picture should be saved.</summary>
    public string ScreenshotPath { get; set; }

    /// <summary>Whether the last picture asked for was saved; when not, <see cref="ScreenshotFailure"/> may say why.</summary>
    public bool ScreenshotSaved { get; private set; }

    public string ScreenshotFailure { get; private set; }

    /// <summary>Where the game picture sits in the window.</summary>
    internal Letterbox Area { get; set; } = new(0, 0, 540, 960);

    /// <summary>Stopwatch ticks when the last frame's drawing was done, before presenting and waiting for the next frame.</summary>
    public long DrawnAt { get; private set; }

    /// <summary>Stopwatch ticks when the last frame had been handed to the window.</summary>
    public long PresentedAt { get; private set; }

    /// <summary>Mesh triangles the last frame drew (every camera, each instance counted).</summary>
    public int Triangles => m_Context.Triangles;

    /// <summary>Mesh draw calls the last frame made.</summary>
    public int Draws => m_Context.Draws;

    public IReadOnlyList<IRenderPass> Passes => m_Passes;

    /// <summary>Adds a pass that is not found automatically (kept in order).</summary>
    public void AddPass(IRenderPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        var index = m_Passes.FindIndex(p => p.Order > pass.Order);
        m_Passes.Insert(index < 0 ? m_Passes.Count : index, pass);
    }

    public override void Render()
    {
        var width = Screen.Width;
        var height = Screen.Height;
        if (m_Target.Id == 0 || m_Target.Texture.Width != width || m_Target.Texture.Height != height)
        {
            if (m_Target.Id != 0)
                UnloadRenderTexture(m_Target);
            m_Target = LoadRenderTexture(width, height);
        }
        BeginTextureMode(m_Target);
        m_Context.BeginFrame(m_Target);
        ClearBackground(RColor.Black);
        foreach (var pass in m_Passes)
        {
            m_Context.Reset2D();
            try
            {
                pass.Render(m_Context);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        m_Context.Reset2D();
        EndTextureMode();

        BeginDrawing();
        ClearBackground(RColor.Black);
        var area = Area;
        // The picture's alpha is what blending left (below 1 under translucent things); the screen shows its colours as they are.
        Rlgl.DisableColorBlend();
        DrawTexturePro(m_Target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(area.X, area.Y, area.Width, area.Height),
            System.Numerics.Vector2.Zero, 0f, RColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (ScreenshotPath != null)
            SaveScreenshot(ScreenshotPath);
        DrawnAt = Stopwatch.GetTimestamp();
        EndDrawing();
        PresentedAt = Stopwatch.GetTimestamp();
        World.Current.Profile.Exclude(FramePhase.Render, PresentedAt - DrawnAt);
        if (Time.FrameCount % 120 == 0)
            m_Resources.CollectDestroyed();
    }

    /// <summary>Reads the last game picture (bottom-left origin).</summary>
    public void ReadPixels(int x, int y, int width, int height, Span<Color32> into)
    {
        var fullWidth = m_Target.Texture.Width;
        if (m_Target.Id == 0)
        {
            into.Fill(new Color32(0, 0, 0, 255));
            return;
        }
        if (m_CaptureFrame != Time.FrameCount)
        {
            var image = LoadImageFromTexture(m_Target.Texture);
            try
            {
                var count = image.Width * image.Height;
                if (m_Capture.Length != count)
                    m_Capture = new Color32[count];
                unsafe
                {
                    new ReadOnlySpan<Color32>(image.Data, count).CopyTo(m_Capture);
                }
            }
            finally
            {
                UnloadImage(image);
            }
            m_CaptureFrame = Time.FrameCount;
        }
        for (var row = 0; row < height; row++)
            m_Capture.AsSpan(x + (y + row) * fullWidth, width).CopyTo(into.Slice(row * width, width));
    }

    public override void Shutdown() => Close();

    /// <summary>Frees every GPU resource; called before the window closes.</summary>
    public void Close()
    {
        foreach (var pass in m_Passes)
            (pass as IDisposable)?.Dispose();
        m_Resources.UnloadAll();
        if (m_Target.Id != 0)
            UnloadRenderTexture(m_Target);
        m_Target = default;
    }

    private void SaveScreenshot(string path)
    {
        var image = LoadImageFromTexture(m_Target.Texture);
        try
        {
            ImageFlipVertical(ref image);
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory != null)
                Directory.CreateDirectory(directory);
            ScreenshotSaved = ExportImage(image, path);
            ScreenshotFailure = ScreenshotSaved ? null : "the image could not be written.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotSaved = false;
            ScreenshotFailure = e.Message;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}

using Brelvik.Templates.Core;
using Content;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using tamsori.KLX;
using Color = Engine.Color;

namespace Smoke.Tests;

/// <summary>The game's main scene run in the real window on a given stored record, and its last frame's picture.</summary>
internal sealed class MainSceneShot : IDisposable
{
    private readonly Raylib_cs.Image m_Image;

    private MainSceneShot(Raylib_cs.Image image) => m_Image = image;

    /// <summary>
    /// Runs <paramref name="frames"/> frames of the main scene on <paramref name="record"/> (none: a first launch);
    /// <paramref name="setUp"/> runs once the scene is loaded, before the first frame.
    /// </summary>
    public static MainSceneShot Take(Data record, int frames, Action setUp = null)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No X display: run the tests through ./test.sh, which provides a virtual screen.");
        var data = Directory.CreateTempSubdirectory("brelvik-main-scene").FullName;
        var path = Path.Combine(data, "shot.png");
        try
        {
            var world = World.Create(new WorldOptions { DataFolder = data });
            if (record != null)
                Save.Store(record, Save.KEYNAME);
            GameContent.Register();
            SceneManager.LoadScene(2);
            setUp?.Invoke();
            RaylibHost.Run(world, new HostOptions { Frames = frames, ScreenshotPath = path });
            Assert.True(File.Exists(path), "No screenshot was saved.");
            return new MainSceneShot(Raylib.LoadImage(path));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    public int Width => m_Image.Width;

    public int Height => m_Image.Height;

    public Raylib_cs.Color Pixel(int x, int y) => Raylib.GetImageColor(m_Image, x, y);

    public bool Near(int x, int y, Color expected)
    {
        var pixel = Pixel(x, y);
        return Math.Abs(pixel.R - expected.R * 255) <= 8 && Math.Abs(pixel.G - expected.G * 255) <= 8 && Math.Abs(pixel.B - expected.B * 255) <= 8;
    }

    public void Dispose() => Raylib.UnloadImage(m_Image);
}

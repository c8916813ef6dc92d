using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.Testing;
using Raylib_cs;
using static Engine.Testing.Pixels;
using static Smoke.Tests.ScreenImage;
using Color = Engine.Color;
using Texture2D = Engine.Texture2D;

namespace Smoke.Tests;

/// <summary>
/// A PNG sheet from the resources shown in the real window: whole and as one cell, by UI images and by sprites in the
/// world. The picture is kept in the test output as "pictures/sheet.png".
/// </summary>
public class PictureSmokeTests
{
    private static readonly Color s_Background = new(0.1f, 0.1f, 0.12f);
    private static readonly Color s_Red = Color.Red;
    private static readonly Color s_Green = Color.Green;
    private static readonly Color s_Blue = Color.Blue;
    private static readonly Color s_Yellow = new(1f, 1f, 0f);

    [Fact]
    public void ASheetLoadedFromTheResourcesShowsTheRightWayUpWholeAndCutIntoCells()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No X display: run the tests through ./test.sh, which provides a virtual screen.");
        var data = Directory.CreateTempSubdirectory("brelvik-picture-smoke").FullName;
        var path = Path.Combine(AppContext.BaseDirectory, "pictures", "sheet.png");
        try
        {
            // Four 32-pixel cells: red, green on top; blue, yellow below.
            TestPictures.Write(Path.Combine(data, "sheet.png"), ["RG", "BY"], block: 32);
            RaylibImageDecoder.Install();
            var world = World.Create(new WorldOptions { DataFolder = data, ResourcesFolder = data });
            BuildScene(Resources.Load<Texture2D>("sheet"));
            RaylibHost.Run(world, new HostOptions { Frames = 5, ScreenshotPath = path });

            var image = Raylib.LoadImage(path);
            try
            {
                Assert.True(Near(Pixel(image, 10, 10), s_Background), $"background is {Pixel(image, 10, 10)}");
                // The whole sheet, 200 px: as a sprite in the world centred at (135, 230), as a UI image at (135, 730).
                Quadrants(image, 135, 230, 50);
                Quadrants(image, 135, 730, 50);
                // The green cell alone as a sprite at (405, 230), the yellow one as a UI image at (405, 730), 100 px each.
                Cell(image, 405, 230, s_Green);
                Cell(image, 405, 730, s_Yellow);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Quadrants(Raylib_cs.Image image, int x, int y, int offset)
    {
        foreach (var (dx, dy, colour) in new[] { (-1, -1, s_Red), (1, -1, s_Green), (-1, 1, s_Blue), (1, 1, s_Yellow) })
        {
            var pixel = Pixel(image, x + dx * offset, y + dy * offset);
            Assert.True(Near(pixel, colour), $"the sheet at ({x}, {y}) shows {pixel} at ({x + dx * offset}, {y + dy * offset}), not {colour}");
        }
    }

    /// <summary>One colour over the 100-pixel square around the point, the background just outside it.</summary>
    private static void Cell(Raylib_cs.Image image, int x, int y, Color colour)
    {
        foreach (var (dx, dy) in new[] { (0, 0), (-40, -40), (40, -40), (-40, 40), (40, 40) })
            Assert.True(Near(Pixel(image, x + dx, y + dy), colour), $"the cell at ({x}, {y}) shows {Pixel(image, x + dx, y + dy)} at ({x + dx}, {y + dy})");
        foreach (var (dx, dy) in new[] { (-60, 0), (60, 0), (0, -60), (0, 60) })
            Assert.True(Near(Pixel(image, x + dx, y + dy), s_Background), $"beside the cell at ({x}, {y}) is {Pixel(image, x + dx, y + dy)}");
    }

    /// <summary>An orthographic camera of 100 pixels a unit over the 540×960 picture, the sprites above, the UI images below.</summary>
    private static void BuildScene(Texture2D sheet)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 4.8f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = s_Background;

        Sprite(Engine.Sprite.Create(sheet, pixelsPerUnit: 32f), new Vector3(-1.35f, 2.5f, 0f));
        Sprite(Engine.Sprite.Create(sheet, new Rect(32, 32, 32, 32), new Vector2(0.5f), pixelsPerUnit: 32f), new Vector3(1.35f, 2.5f, 0f));

        // Laid out for 1080×1920, shown at half size.
        var canvas = UIBuilder.Canvas("Canvas", 0).Transform;
        UIBuilder.Box("Whole Sheet", canvas, Color.White, new Vector2(0.5f), new Vector2(-270f, -500f), new Vector2(400f, 400f))
            .Sprite = Engine.Sprite.Create(sheet);
        UIBuilder.Box("Yellow Cell", canvas, Color.White, new Vector2(0.5f), new Vector2(270f, -500f), new Vector2(200f, 200f))
            .Sprite = Engine.Sprite.Create(sheet, new Rect(32, 0, 32, 32), new Vector2(0.5f));
    }

    private static void Sprite(Sprite sprite, Vector3 position)
    {
        var renderer = new GameObject(sprite.Name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Transform.Position = position;
    }
}

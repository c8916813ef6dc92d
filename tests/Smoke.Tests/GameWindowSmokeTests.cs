using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using Engine.Raylib;
using Raylib_cs;
using static Engine.Testing.Pixels;
using static Smoke.Tests.ScreenImage;
using Color = Engine.Color;

namespace Smoke.Tests;

/// <summary>
/// A game that sets its own window through <see cref="GameHost.Run"/>: a landscape window with its own title, and a
/// headless run laid out on a screen of the same size. The picture is kept in the test output as "pictures/landscape.png".
/// </summary>
public partial class GameWindowSmokeTests : IDisposable
{
    private const string Title = "Sideways Check";
    private static readonly Color s_Background = new(0.1f, 0.12f, 0.2f);
    private static readonly Color s_Marker = new(1f, 0.55f, 0.1f);

    private readonly string m_Data = Directory.CreateTempSubdirectory("brelvik-window-smoke").FullName;
    private readonly string m_DataBefore = Environment.GetEnvironmentVariable("BRELVIK_DATA_DIR");

    public GameWindowSmokeTests() => Environment.SetEnvironmentVariable("BRELVIK_DATA_DIR", m_Data);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("BRELVIK_DATA_DIR", m_DataBefore);
        Directory.Delete(m_Data, recursive: true);
    }

    private static readonly GameWindow s_Landscape = new() { Title = Title, Orientation = WindowOrientation.Landscape };

    [Fact]
    public void ALandscapeWindowHasTheGamesTitleSizeAndLayout()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No X display: run the tests through ./test.sh, which provides a virtual screen.");
        var path = Path.Combine(AppContext.BaseDirectory, "pictures", "landscape.png");

        Assert.Equal(0, GameHost.Run(["--frames", "5", "--screenshot", path], Register, 0, s_Landscape));

        Assert.Contains(Title, WindowProbe.Titles);
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((960, 540), (image.Width, image.Height));
            Assert.Equal((960, 540), WindowProbe.Screen);
            Assert.True(Near(Pixel(image, 480, 270), s_Background), $"the middle is {Pixel(image, 480, 270)}");
            // The 200-unit marker 100 units in from the right edge of a 1920×1080 layout, at half size: x 810–910.
            Assert.True(Near(Pixel(image, 860, 270), s_Marker), $"the marker is {Pixel(image, 860, 270)}");
            Assert.True(Near(Pixel(image, 790, 270), s_Background), $"left of the marker is {Pixel(image, 790, 270)}");
            Assert.True(Near(Pixel(image, 930, 270), s_Background), $"right of the marker is {Pixel(image, 930, 270)}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void AHeadlessRunLaysTheGameOutOnTheWindowsScreen()
    {
        Assert.Equal(0, GameHost.Run(["--headless", "--frames", "3"], Register, 0, s_Landscape));
        Assert.Equal((960, 540), WindowProbe.Screen);
    }

    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    [InlineData(960, 540)]
    public void SidesThatMakeNoWindowAreRefused(int shortSide, int longSide)
    {
        var window = new GameWindow { ShortSide = shortSide, LongSide = longSide };
        Assert.Throws<ArgumentOutOfRangeException>(() => GameHost.Run(["--headless", "--frames", "1"], Register, 0, window));
    }

    [Theory]
    [InlineData(WindowOrientation.Portrait, 540, 960)]
    [InlineData(WindowOrientation.Landscape, 960, 540)]
    public void TheOrientationSaysWhichSideIsTheWidth(WindowOrientation orientation, int width, int height)
    {
        var window = new GameWindow { Orientation = orientation };
        Assert.Equal((width, height), (window.Width, window.Height));
    }

    private static void Register() => SceneManager.Register(0, "Sideways", _ =>
    {
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = s_Background;
        var canvas = UIBuilder.Canvas("Canvas", 0);
        canvas.GetComponent<CanvasScaler>().ReferenceResolution = new Vector2(1920f, 1080f);
        UIBuilder.Box("Marker", canvas.Transform, s_Marker, new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(200f, 200f));
        new GameObject("Probe").AddComponent<WindowProbe>();
    });

    /// <summary>On the third frame notes the screen the game sees and, in a window, the titles of the X screen's windows.</summary>
    private sealed class WindowProbe : Behaviour
    {
        public static (int, int) Screen;
        public static List<string> Titles = new();

        protected override void OnUpdate()
        {
            if (Time.FrameCount != 3)
                return;
            Screen = (Engine.Screen.Width, Engine.Screen.Height);
            if (Raylib.IsWindowReady())
                Titles = X11.TopLevelTitles();
        }
    }

    /// <summary>The names of the windows directly under the X screen's root.</summary>
    private static partial class X11
    {
        private const string Library = "libX11.so.6";

        public static List<string> TopLevelTitles()
        {
            var titles = new List<string>();
            var display = XOpenDisplay(null);
            Assert.NotEqual(IntPtr.Zero, display);
            try
            {
                XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count);
                for (var i = 0; i < count; i++)
                {
                    if (XFetchName(display, (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size), out var name) != 0 && name != IntPtr.Zero)
                    {
                        titles.Add(Marshal.PtrToStringUTF8(name));
                        XFree(name);
                    }
                }
                if (children != IntPtr.Zero)
                    XFree(children);
            }
            finally
            {
                XCloseDisplay(display);
            }
            return titles;
        }

        [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
        private static partial IntPtr XOpenDisplay(string name);

        [LibraryImport(Library)]
        private static partial nuint XDefaultRootWindow(IntPtr display);

        [LibraryImport(Library)]
        private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

        [LibraryImport(Library)]
        private static partial int XFetchName(IntPtr display, nuint window, out IntPtr name);

        [LibraryImport(Library)]
        private static partial int XFree(IntPtr data);

        [LibraryImport(Library)]
        private static partial int XCloseDisplay(IntPtr display);
    }
}

using System.Numerics;
using Engine.Testing;
using static Engine.Testing.TestPictures;

namespace Engine.Tests.Rendering;

/// <summary>Image files in the resources, decoded once per world into textures that sprites cut into cells.</summary>
public class ImageResourceTests : IDisposable
{
    private readonly string m_Resources = Directory.CreateTempSubdirectory("brelvik-images-").FullName;
    private readonly TestLog m_Log = new();
    private TestWorld m_World;

    public ImageResourceTests()
    {
        Directory.CreateDirectory(Path.Combine(m_Resources, "Art"));
        // A sheet of four 2×2 cells: red and green on the top row, blue and a transparent one below.
        Write(Path.Combine(m_Resources, "Art", "sheet.png"), ["RG", "B."], block: 2);
        File.WriteAllBytes(Path.Combine(m_Resources, "broken.png"), [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        File.WriteAllText(Path.Combine(m_Resources, "notes.txt"), "not a picture");
        m_World = TestWorld.Create(resourcesFolder: m_Resources);
    }

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
        Directory.Delete(m_Resources, recursive: true);
    }

    [Fact]
    public void APngLoadsAsATextureWhoseRowZeroIsThePicturesBottom()
    {
        var sheet = Resources.Load<Texture2D>("Art/sheet");

        Assert.Equal((4, 4, "sheet"), (sheet.Width, sheet.Height, sheet.Name));
        Assert.Equal(Red, (Color32)sheet.GetPixel(0, 3));
        Assert.Equal(Green, (Color32)sheet.GetPixel(3, 3));
        Assert.Equal(Blue, (Color32)sheet.GetPixel(0, 0));
        Assert.Equal(Clear, (Color32)sheet.GetPixel(3, 0));
        Assert.False(sheet.HasPendingChanges);
        Assert.Empty(m_Log.AtLeast(LogSeverity.Warning));
    }

    [Fact]
    public void EachImageIsDecodedOncePerWorld()
    {
        var first = Resources.Load<Texture2D>("Art/sheet");

        Assert.Same(first, Resources.Load<Texture2D>("Art/sheet"));
        Assert.Same(first, Assert.Single(Resources.LoadAll("Art", typeof(Texture2D))));
        m_World = TestWorld.Create(resourcesFolder: m_Resources);
        Assert.NotSame(first, Resources.Load<Texture2D>("Art/sheet"));
    }

    [Theory]
    [InlineData("broken", "broken.png is not an image the backend can read")]
    [InlineData("notes", "notes.txt is not an image the backend can read")]
    [InlineData("missing", null)]
    public void AFileThatIsNoPictureReadsAsMissingAndIsReportedOnce(string name, string error)
    {
        Assert.Null(Resources.Load<Texture2D>(name));
        Assert.Null(Resources.Load<Texture2D>(name));

        Assert.Equal(error == null ? [] : new[] { error }, m_Log.AtLeast(LogSeverity.Warning).Select(m => m[(m.LastIndexOf('/') + 1)..]));
    }

    [Fact]
    public void ASpriteCutFromTheSheetShowsOneCell()
    {
        var sheet = Resources.Load<Texture2D>("Art/sheet");
        var green = Sprite.Create(sheet, new Rect(2, 2, 2, 2), new Vector2(0.5f), pixelsPerUnit: 2f);

        Assert.Equal(new Rect(0.5f, 0.5f, 0.5f, 0.5f), green.UvRect);
        Assert.Equal(Green, (Color32)sheet.Sample(green.UvRect.Center.X, green.UvRect.Center.Y));
        Assert.Equal(Vector2.One, green.Size);
    }
}

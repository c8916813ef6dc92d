using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>Resources of a type found under a folder: registered ones and files, sub-folders included, in name order.</summary>
public class ResourceFolderTests : IDisposable
{
    private readonly string m_Resources = Path.Combine(Path.GetTempPath(), "brelvik-resources-" + Guid.NewGuid().ToString("N"));
    private readonly TestWorld m_World;

    public sealed class Palette : DataAsset
    {
        public string Tone;
    }

    public ResourceFolderTests()
    {
        Directory.CreateDirectory(Path.Combine(m_Resources, "Palettes", "Night"));
        File.WriteAllText(Path.Combine(m_Resources, "Palettes", "Warm.json"), "{\"Tone\": \"warm\"}");
        File.WriteAllText(Path.Combine(m_Resources, "Palettes", "Night", "Deep.json"), "{\"Tone\": \"deep\"}");
        File.WriteAllText(Path.Combine(m_Resources, "Palettes", "Notes.txt"), "not a palette");
        File.WriteAllText(Path.Combine(m_Resources, "Elsewhere.json"), "{\"Tone\": \"outside\"}");
        m_World = TestWorld.Create(resourcesFolder: m_Resources);
        Resources.Register("Palettes/Code", () => new Palette { Tone = "code" });
    }

    public void Dispose()
    {
        m_World.Dispose();
        Directory.Delete(m_Resources, recursive: true);
    }

    [Fact]
    public void AllAssetsOfTheTypeUnderTheFolderAreLoadedInNameOrder()
    {
        var palettes = Resources.LoadAll("Palettes", typeof(Palette)).Cast<Palette>().ToList();

        Assert.Equal(new[] { "code", "deep", "warm" }, palettes.Select(p => p.Tone));
        Assert.Same(Resources.Load<Palette>("Palettes/Warm"), palettes[2]);
        Assert.Equal(new[] { "Deep", "Notes", "Warm" }, Resources.LoadAll("Palettes", typeof(TextAsset)).Select(t => t.Name));
        Assert.Empty(Resources.LoadAll("Missing", typeof(Palette)));
    }

    [Fact]
    public void AFolderOutsideTheResourcesIsRefused()
    {
        Assert.Throws<ArgumentException>(() => Resources.LoadAll("../Palettes", typeof(Palette)));
    }
}

using Brelvik.JSONEngine;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.JSONEngine;

public class JSONRecordTests : IDisposable
{
    public enum Mode
    {
        Off,
        On,
    }

    public class Group
    {
        public string MainPlatform = "";
        public List<string> MediationPlatforms = new();
    }

    public class Manifest
    {
        public Group Ads = new();
        public int Version = 1;
        public float Ratio;
        public Mode Mode;
        public string[] Tags = Array.Empty<string>();
        [NonSerialized] public int Derived;
        public int Computed { get; set; }
        private int m_Hidden;

        public int Hidden => m_Hidden;

        public void SetHidden(int value) => m_Hidden = value;
    }

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("brelvik-json-");

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
        m_Folder.Delete(recursive: true);
    }

    private static Manifest Sample()
    {
        var manifest = new Manifest
        {
            Ads = { MainPlatform = "MAX", MediationPlatforms = { "A", "B" } },
            Version = 3,
            Ratio = 0.25f,
            Mode = Mode.On,
            Tags = new[] { "x", "é" },
            Derived = 9,
            Computed = 4,
        };
        manifest.SetHidden(5);
        return manifest;
    }

    [Fact]
    public void PublicFieldsRoundTripThroughAFile()
    {
        var path = Path.Combine(m_Folder.FullName, "Config", "Resources", "manifest.json");

        JSONUtils.Serialize(Sample(), path, prettyPrint: true);
        var back = JSONUtils.ParseText<Manifest>(File.ReadAllText(path));

        Assert.Equal("MAX", back.Ads.MainPlatform);
        Assert.Equal(new[] { "A", "B" }, back.Ads.MediationPlatforms);
        Assert.Equal((3, 0.25f, Mode.On), (back.Version, back.Ratio, back.Mode));
        Assert.Equal(new[] { "x", "é" }, back.Tags);
        Assert.Equal((0, 0, 0), (back.Derived, back.Computed, back.Hidden));
    }

    [Fact]
    public void OnlyPublicFieldsAreWrittenByName()
    {
        var path = Path.Combine(m_Folder.FullName, "compact.json");

        JSONUtils.Serialize(Sample(), path, prettyPrint: false);
        var text = File.ReadAllText(path);

        Assert.Equal(
            "{\"Ads\":{\"MainPlatform\":\"MAX\",\"MediationPlatforms\":[\"A\",\"B\"]},\"Version\":3,\"Ratio\":0.25,\"Mode\":1,\"Tags\":[\"x\",\"\\u00E9\"]}",
            text);
    }

    [Fact]
    public void PrettyPrintIndentsAndReplacesTheFile()
    {
        var path = Path.Combine(m_Folder.FullName, "pretty.json");
        File.WriteAllText(path, new string('x', 4096));

        JSONUtils.Serialize(new Group { MainPlatform = "P" }, path, prettyPrint: true);

        Assert.Equal("{\n  \"MainPlatform\": \"P\",\n  \"MediationPlatforms\": []\n}", File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void MissingFieldsKeepTheConstructorsValuesAndUnknownOnesAreSkipped()
    {
        var back = JSONUtils.ParseText<Manifest>("{\"Ratio\":2,\"Unknown\":[1,2]}");

        Assert.Equal((1, 2f), (back.Version, back.Ratio));
        Assert.Empty(back.Ads.MediationPlatforms);
    }

    [Fact]
    public void AssetsAreReadFromTextResources()
    {
        Resources.Register("Brelvik_LocalConfig", () => new TextAsset("Brelvik_LocalConfig", "{\"Version\":7}"));

        Assert.Equal(7, JSONUtils.ParseAsset<Manifest>("Brelvik_LocalConfig").Version);
        Assert.Null(JSONUtils.ParseAsset<Manifest>("Brelvik_LocalConfig", isResourcePath: false));
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void AMissingOrMalformedAssetGivesTheDefaultWithAnError()
    {
        Resources.Register("broken", () => new TextAsset("broken", "{\"Version\":"));

        Assert.Null(JSONUtils.ParseAsset<Manifest>("absent"));
        Assert.Null(JSONUtils.ParseAsset<Manifest>("broken"));
        Assert.Equal(2, m_Log.Messages(LogSeverity.Error).Count());
    }

    [Fact]
    public void MalformedTextIsTheCallersError()
    {
        Assert.Throws<System.Text.Json.JsonException>(() => JSONUtils.ParseText<Manifest>("[1, 2"));
    }
}

using System.Text;
using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>Text resources are UTF-8; one that is not reads as before, with one line naming the file and the fault.</summary>
public class ResourceEncodingTests : IDisposable
{
    private const string Text = "ID;ENG;FRA\nUI_FREE_UNIT;FREE UNIT;UNITÉ GRATUITE";

    private readonly string m_Resources = Directory.CreateTempSubdirectory("brelvik-encodings-").FullName;

    public sealed class Tones : DataAsset
    {
        public string Tone;
    }

    public void Dispose() => Directory.Delete(m_Resources, recursive: true);

    [Theory]
    [InlineData("utf-8", null, null)]
    [InlineData("utf-8 with a byte-order mark", null, null)]
    [InlineData("utf-16", LogSeverity.Warning, "is UTF-16 text, not UTF-8; it is read as UTF-16")]
    [InlineData("utf-16BE", LogSeverity.Warning, "is UTF-16 text, not UTF-8; it is read as UTF-16")]
    [InlineData("latin-1", LogSeverity.Error, "is not UTF-8 text: the byte 0xC9 at 38 is not, and every such byte reads as the replacement character")]
    public void ATextResourceInAnotherEncodingIsReadAsBeforeAndSaidOnce(string encoding, LogSeverity? severity, string said)
    {
        var file = Path.Combine(m_Resources, "Localization.csv");
        File.WriteAllBytes(file, Encode(encoding, Text));
        using var log = new TestLog();
        using var world = TestWorld.Create(resourcesFolder: m_Resources);

        var text = Resources.Load<TextAsset>("Localization").Text;
        Resources.Load<TextAsset>("Localization");

        Assert.Equal(encoding == "latin-1" ? Text.Replace('É', '\uFFFD') : Text, text);
        var lines = log.Entries.Where(e => e.Severity != LogSeverity.Info).ToList();
        if (severity == null)
        {
            Assert.Empty(lines);
            return;
        }
        var line = Assert.Single(lines);
        Assert.Equal(severity, line.Severity);
        Assert.Equal("[Resources] " + file + " " + said + ".", line.Message);
    }

    [Fact]
    public void ADataAssetInUtf16ReadsAndIsSaidOnce()
    {
        File.WriteAllBytes(Path.Combine(m_Resources, "Warm.json"), Encode("utf-16", "{\"Tone\": \"warm\"}"));
        using var log = new TestLog();
        using var world = TestWorld.Create(resourcesFolder: m_Resources);

        Assert.Equal("warm", Resources.Load<Tones>("Warm").Tone);
        Assert.Contains("Warm.json is UTF-16 text", Assert.Single(log.Messages(LogSeverity.Warning)));
    }

    private static byte[] Encode(string encoding, string text) => encoding switch
    {
        "utf-8" => Encoding.UTF8.GetBytes(text),
        "utf-8 with a byte-order mark" => [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)],
        "utf-16" => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(text)],
        "utf-16BE" => [.. Encoding.BigEndianUnicode.Preamble, .. Encoding.BigEndianUnicode.GetBytes(text)],
        _ => Encoding.Latin1.GetBytes(text),
    };
}

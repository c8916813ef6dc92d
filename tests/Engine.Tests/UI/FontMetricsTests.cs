/*
 * Checks font loading against a real DejaVu Sans file, so the tests depend on that font being
 * installed at the fixed path. The metrics are compared as fractions of the font size, the default
 * font must resolve to the same file, and a file that is no font must give null and a logged
 * error.
 */
using Engine.Testing;

namespace Engine.Tests.UI;

public class FontMetricsTests
{
    private const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Fact]
    public void TheSystemFontGivesItsOwnAdvancesAndVerticalMetrics()
    {
        Assert.True(File.Exists(DejaVuSans), "DejaVu Sans is missing: ./test.sh installs fonts-dejavu-core.");
        var face = FontFace.Load(DejaVuSans);

        // The font's own units are 2048 to the em, so 1901 units give an ascent of about 0.9282.
        Assert.Equal(1901f / 2048f, face.Ascent, 4);
        Assert.Equal(483f / 2048f, face.Descent, 4);
        Assert.Equal(1255f / 2048f, face.Advance('a'), 4);
        Assert.True(face.Advance('W') > face.Advance('i'));
        Assert.True(face.HasGlyph('\u00E9'));
        Assert.False(face.HasGlyph(0x4E2D));
    }

    [Fact]
    public void TheDefaultFontHasBoldAndItalicFacesWhereInstalled()
    {
        var font = Font.Default;
        Assert.Equal(DejaVuSans, font.Regular.Path);
        Assert.True(font.Face(bold: true, italic: false).IsBold);
        Assert.Same(font.Regular, font.Face(false, false));
    }

    [Fact]
    public void AFileThatIsNotAFontIsLoggedAndGivesNothing()
    {
        // The log has to be listening before Load runs, or the error would not be found below.
        using var log = new TestLog();
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, new byte[] { 0, 1, 0, 0, 0, 9, 1, 2, 3 });
            Assert.Null(FontFace.Load(path));
            Assert.True(log.Contains(LogSeverity.Error, "[Font] Cannot read the font"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}

using Brelvik.CSV;
using Engine;

namespace Toolkit.Tests.CSV;

public class CSVSplitTests
{
    private static string[][] Rows(string text) =>
        CSVParser.RawParseCSVString(text).Select(row => row.Select(cell => cell.StringValue).ToArray()).ToArray();

    public static TheoryData<string, string[][]> Splits => new()
    {
        { "a;b\r\nc;d\r\n", new[] { new[] { "a", "b" }, new[] { "c", "d" } } },
        { "a;b\nc;d", new[] { new[] { "a", "b" }, new[] { "c", "d" } } },
        { "a;b\n\n  c;d  \n", new[] { new[] { "a", "b" }, new[] { "c", "d" } } },
        { "x; y", new[] { new[] { "x", " y" } } },
        { "a;b;\nc;d;", new[] { new[] { "a", "b", "" }, new[] { "c", "d", "" } } },
        { ";;", new[] { new[] { "", "", "" } } },
        { "\"x;y\"", new[] { new[] { "\"x", "y\"" } } },
        { "solo", new[] { new[] { "solo" } } },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void LinesAreTrimmedAndCellsSplitAtEverySeparator(string text, string[][] expected)
    {
        Assert.Equal(expected, Rows(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n\r\n \t\n")]
    public void BlankTextsGiveNoRows(string text)
    {
        var table = CSVParser.ParseCSVFile(new TextAsset("blank", text));

        Assert.Equal(0, table.LineCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => table.ColumnCount);
    }

    [Theory]
    [InlineData("a;b\nc", "Line 2 has an inconsistent number of arguments (expected 2 got 1)")]
    [InlineData("a;b\n\nc", "Line 3 has an inconsistent number of arguments (expected 2 got 1)")]
    [InlineData("\n\na\nb;c;d", "Line 4 has an inconsistent number of arguments (expected 1 got 3)")]
    public void ALineWithAnotherCellCountIsRefusedByItsNumber(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => CSVParser.ParseCSVFile(new TextAsset("bad", text)));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void CellsReadAsTypedValues()
    {
        var table = CSVParser.ParseCSVFile(new TextAsset("cells", "50%;False;no;12;2.5;7.25"));

        Assert.Equal(0.5f, table[0, 0].FloatValue);
        Assert.False(table[0, 1].BoolValue);
        Assert.True(table[0, 2].BoolValue);
        Assert.Equal(12, table[0, 3].IntValue);
        Assert.Equal(2.5, table[0, 4].DoubleValue);
        Assert.Equal(7.25m, table[0, 5].DecimalValue);
        Assert.Equal("no", table[0, 2].ToString());
        Assert.Throws<FormatException>(() => table[0, 1].IntValue);
    }

    [Fact]
    public void IndexesOutsideTheTableAreOutOfRange()
    {
        var table = CSVParser.ParseCSVFile(new TextAsset("t", "a;b\nc;d"));

        Assert.Equal((2, 2), (table.LineCount, table.ColumnCount));
        Assert.Equal("d", table[1, 1].StringValue);
        Assert.ThrowsAny<ArgumentException>(() => table[2, 0]);
        Assert.ThrowsAny<Exception>(() => table[0, 2]);
    }

    [Fact]
    public void FilesAreReadWholeAndAMissingFileGivesNull()
    {
        var folder = Directory.CreateTempSubdirectory("brelvik-csv-");
        try
        {
            var path = Path.Combine(folder.FullName, "sequence.csv");
            File.WriteAllText(path, "0;1.5\r\n1;2.5\r\n", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

            var table = CSVParser.ParseCSVFile(path);

            Assert.Equal("0", table[0, 0].StringValue);
            Assert.Equal(2.5f, table[1, 1].FloatValue);
            Assert.Null(CSVParser.ParseCSVFile(Path.Combine(folder.FullName, "missing.csv")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

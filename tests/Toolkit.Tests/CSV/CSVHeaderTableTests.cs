using Brelvik.CSV;
using Engine;

namespace Toolkit.Tests.CSV;

public class CSVHeaderTableTests
{
    private static TextAsset Asset(string text) => new("table", text);

    [Fact]
    public void ColumnHeadersNameTheCellsOfEveryDataRow()
    {
        var table = CSVParser.ParseCSVFileWithColumnHeaders(Asset("name;score\nada;12\nbob;7"));

        Assert.Equal((2, 2), (table.LineCount, table.ColumnCount));
        Assert.Equal(new[] { "name", "score" }, table.GetColumnHeaders());
        Assert.Equal(7, table[1, "score"].IntValue);
        Assert.Equal(new[] { "ada", "bob" }, table.GetColumn("name").Select(c => c.StringValue));
        Assert.Same(table[1, 1], table[0, "score"]);
        Assert.Throws<KeyNotFoundException>(() => table[0, "rank"]);
    }

    [Fact]
    public void ALaterColumnWinsOverAnEarlierOneOfTheSameName()
    {
        var table = CSVParser.ParseCSVFileWithColumnHeaders(Asset("v;v\n1;2"));

        Assert.Equal("2", table[0, "v"].StringValue);
    }

    [Fact]
    public void LineHeadersNameEveryRowTheFirstIncluded()
    {
        var table = CSVParser.ParseCSVFileWithLineHeaders(Asset("id;a;b\nx;1;2"));

        Assert.Equal((2, 2), (table.LineCount, table.ColumnCount));
        Assert.Equal(new[] { "id", "x" }, table.GetLineHeaders());
        Assert.Equal("b", table["id", 1].StringValue);
        Assert.Equal("1", table["x", 0].StringValue);
        Assert.Throws<KeyNotFoundException>(() => table["y", 0]);
        Assert.ThrowsAny<Exception>(() => table["x", 2]);
    }

    [Fact]
    public void LineAndColumnHeadersKeyEveryCellByBothNames()
    {
        var table = CSVParser.ParseCSVFileWithLineAndColumnHeaders(Asset("id;ENG;FRA\nhello;Hello;Bonjour\nbye;Bye;Salut"));

        Assert.Equal((2, 2), (table.LineCount, table.ColumnCount));
        Assert.Equal(new[] { "hello", "bye" }, table.GetLineHeaders());
        Assert.Equal(new[] { "ENG", "FRA" }, table.GetColumnHeaders());
        Assert.Equal("Bonjour", table["hello", "FRA"].StringValue);
        Assert.Equal("Bye", table[2, 1].StringValue);
        Assert.Throws<KeyNotFoundException>(() => table["hello", "id"]);
    }

    [Fact]
    public void AHeaderRowAloneGivesATableWithoutDataRows()
    {
        var columns = CSVParser.ParseCSVFileWithColumnHeaders(Asset("a;b"));
        var both = CSVParser.ParseCSVFileWithLineAndColumnHeaders(Asset("id;ENG"));

        Assert.Equal((0, 2), (columns.LineCount, columns.ColumnCount));
        Assert.Empty(columns.GetColumn("a"));
        Assert.Equal((0, 1), (both.LineCount, both.ColumnCount));
        Assert.Empty(both.GetLineHeaders());
    }

    [Fact]
    public void HeaderTablesOfABlankTextAreOutOfRange()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CSVParser.ParseCSVFileWithColumnHeaders(Asset("")));
        Assert.Throws<ArgumentOutOfRangeException>(() => CSVParser.ParseCSVFileWithLineHeaders(Asset(" \n")));
        Assert.Throws<ArgumentOutOfRangeException>(() => CSVParser.ParseCSVFileWithLineAndColumnHeaders(Asset("")));
    }

    [Fact]
    public void TwoRowsOfTheSameNameAreRefused()
    {
        Assert.Throws<ArgumentException>(() => CSVParser.ParseCSVFileWithLineHeaders(Asset("x;a\nx;1")));
        Assert.Throws<ArgumentException>(() => CSVParser.ParseCSVFileWithLineAndColumnHeaders(Asset("id;a\nx;1\nx;2")));
        Assert.Equal("1", CSVParser.ParseCSVFileWithLineAndColumnHeaders(Asset("x;a\nx;1"))["x", "a"].StringValue);
    }
}

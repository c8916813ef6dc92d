using Engine;

namespace Brelvik.CSV;

/// <summary>
/// Reads ";"-separated, newline-separated tables. There is no quoting or escaping: a separator is always a
/// separator. Lines are trimmed and blank lines skipped; cells are kept exactly as split.
/// </summary>
public static class CSVParser
{
    public const string FIELD_SEPARATOR = ";";
    public const string LINE_ENDING = "\n";

    /// <summary>The table of the file's whole text; null when no file exists at the path.</summary>
    public static CSVFile ParseCSVFile(string path) =>
        File.Exists(path) ? new CSVFile(RawParseCSVString(File.ReadAllText(path))) : null;

    public static CSVFile ParseCSVFile(TextAsset textAsset) => new(RawParseCSVFile(textAsset));

    /// <summary>The first row names the columns.</summary>
    public static CSVFileWithColumnHeaders ParseCSVFileWithColumnHeaders(TextAsset textAsset) => new(RawParseCSVFile(textAsset));

    /// <summary>The first cell of every row names the row.</summary>
    public static CSVFileWithLineHeaders ParseCSVFileWithLineHeaders(TextAsset textAsset) => new(RawParseCSVFile(textAsset));

    /// <summary>The first row names the columns, the first column the rows.</summary>
    public static CSVFileWithLineAndColumnHeaders ParseCSVFileWithLineAndColumnHeaders(TextAsset textAsset) =>
        new(RawParseCSVFile(textAsset));

    internal static List<CSVEntry[]> RawParseCSVFile(TextAsset textAsset)
    {
        ArgumentNullException.ThrowIfNull(textAsset);
        return RawParseCSVString(textAsset.Text);
    }

    /// <summary>Splits a text into rows of cells; line numbers in errors count blank lines too.</summary>
    /// <exception cref="FormatException">A line has another cell count than the first line kept.</exception>
    internal static List<CSVEntry[]> RawParseCSVString(string text)
    {
        var rows = new List<CSVEntry[]>();
        var trimmed = text.AsSpan().TrimEnd();
        if (trimmed.IsEmpty)
            return rows;

        var lineNumber = 0;
        foreach (var piece in trimmed.Split(LINE_ENDING))
        {
            lineNumber++;
            var line = trimmed[piece].Trim();
            if (line.IsEmpty)
                continue;
            var cellCount = line.Count(FIELD_SEPARATOR) + 1;
            if (rows.Count > 0 && cellCount != rows[0].Length)
                throw new FormatException("Line " + lineNumber + " has an inconsistent number of arguments (expected " +
                    rows[0].Length + " got " + cellCount + ")");
            var row = new CSVEntry[cellCount];
            var j = 0;
            foreach (var cell in line.Split(FIELD_SEPARATOR))
                row[j++] = new CSVEntry(line[cell].ToString());
            rows.Add(row);
        }
        return rows;
    }
}

namespace Brelvik.CSV;

/// <summary>A table of cells, every row of the same length; immutable once built.</summary>
public class CSVFile
{
    protected readonly IReadOnlyList<CSVEntry[]> m_RawValues;

    internal CSVFile(IReadOnlyList<CSVEntry[]> rawValues) => m_RawValues = rawValues;

    public virtual int LineCount => m_RawValues.Count;

    /// <summary>The first row's length; an out-of-range error for a table without rows.</summary>
    public virtual int ColumnCount => FirstRow.Length;

    public CSVEntry this[int lineIndex, int columnIndex] => m_RawValues[lineIndex][columnIndex];

    protected CSVEntry[] FirstRow => m_RawValues.Count > 0
        ? m_RawValues[0]
        : throw new ArgumentOutOfRangeException(nameof(m_RawValues), "The table has no row.");

    /// <summary>The texts of one row's cells from a column on.</summary>
    protected string[] RowTexts(int lineIndex, int firstColumn)
    {
        var row = m_RawValues[lineIndex];
        var texts = new string[row.Length - firstColumn];
        for (var j = firstColumn; j < row.Length; j++)
            texts[j - firstColumn] = row[j].StringValue;
        return texts;
    }

    /// <summary>The first cell text of every row from a row on.</summary>
    protected string[] FirstCellTexts(int firstLine)
    {
        var texts = new string[m_RawValues.Count - firstLine];
        for (var i = firstLine; i < m_RawValues.Count; i++)
            texts[i - firstLine] = m_RawValues[i][0].StringValue;
        return texts;
    }

    /// <summary>Header text j → cell j of the row, for the columns from firstColumn on; a later equal name wins.</summary>
    protected static Dictionary<string, CSVEntry> MapByHeader(CSVEntry[] header, CSVEntry[] row, int firstColumn)
    {
        var cells = new Dictionary<string, CSVEntry>(header.Length - firstColumn);
        for (var j = firstColumn; j < header.Length; j++)
            cells[header[j].StringValue] = row[j];
        return cells;
    }
}

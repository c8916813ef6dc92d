namespace Brelvik.CSV;

/// <summary>A table whose first row names the columns; line 0 is the row under the header.</summary>
public class CSVFileWithColumnHeaders : CSVFile
{
    protected readonly List<Dictionary<string, CSVEntry>> m_Values;

    internal CSVFileWithColumnHeaders(IReadOnlyList<CSVEntry[]> rawValues) : base(rawValues)
    {
        var header = FirstRow;
        m_Values = new List<Dictionary<string, CSVEntry>>(rawValues.Count - 1);
        for (var i = 1; i < rawValues.Count; i++)
            m_Values.Add(MapByHeader(header, rawValues[i], 0));
    }

    public override int LineCount => m_RawValues.Count - 1;

    public CSVEntry this[int lineIndex, string columnName] => m_Values[lineIndex][columnName];

    /// <summary>The named column's cell of every data row, in row order.</summary>
    public CSVEntry[] GetColumn(string columnName)
    {
        var column = new CSVEntry[m_Values.Count];
        for (var i = 0; i < m_Values.Count; i++)
            column[i] = m_Values[i][columnName];
        return column;
    }

    public string[] GetColumnHeaders() => RowTexts(0, 0);
}

namespace Brelvik.CSV;

/// <summary>A table whose first row names the columns and whose first column names the rows.</summary>
public class CSVFileWithLineAndColumnHeaders : CSVFile
{
    protected readonly Dictionary<string, Dictionary<string, CSVEntry>> m_Values;

    /// <exception cref="ArgumentException">Two rows carry the same name.</exception>
    internal CSVFileWithLineAndColumnHeaders(IReadOnlyList<CSVEntry[]> rawValues) : base(rawValues)
    {
        var header = FirstRow;
        m_Values = new Dictionary<string, Dictionary<string, CSVEntry>>(rawValues.Count - 1);
        for (var i = 1; i < rawValues.Count; i++)
            m_Values.Add(rawValues[i][0].StringValue, MapByHeader(header, rawValues[i], 1));
    }

    public override int LineCount => m_RawValues.Count - 1;

    public override int ColumnCount => FirstRow.Length - 1;

    public CSVEntry this[string lineName, string columnName] => m_Values[lineName][columnName];

    /// <summary>The names of the data rows.</summary>
    public string[] GetLineHeaders() => FirstCellTexts(1);

    /// <summary>The column names, the corner cell left out.</summary>
    public string[] GetColumnHeaders() => RowTexts(0, 1);
}

namespace Brelvik.CSV;

/// <summary>A table whose rows, the first included, are named by their first cell.</summary>
public class CSVFileWithLineHeaders : CSVFile
{
    protected readonly Dictionary<string, CSVEntry[]> m_Values;

    /// <exception cref="ArgumentException">Two rows carry the same name.</exception>
    internal CSVFileWithLineHeaders(IReadOnlyList<CSVEntry[]> rawValues) : base(rawValues)
    {
        _ = FirstRow; // a text without rows is an out-of-range error
        m_Values = new Dictionary<string, CSVEntry[]>(rawValues.Count);
        foreach (var row in rawValues)
            m_Values.Add(row[0].StringValue, row[1..]);
    }

    public override int ColumnCount => FirstRow.Length - 1;

    /// <summary>Cell columnIndex of the named row, counted after the name cell.</summary>
    public CSVEntry this[string lineName, int columnIndex] => m_Values[lineName][columnIndex];

    public string[] GetLineHeaders() => FirstCellTexts(0);
}

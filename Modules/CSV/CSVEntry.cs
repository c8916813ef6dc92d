namespace Brelvik.CSV;

/// <summary>One cell: its text as split from the row, and typed views parsed on every read.</summary>
public sealed class CSVEntry
{
    internal CSVEntry(string stringValue) => StringValue = stringValue;

    public string StringValue { get; }

    public int IntValue => StringValue.ToInt();

    /// <summary>"n%" reads n/100.</summary>
    public float FloatValue => StringValue.ToFloat();

    public double DoubleValue => StringValue.ToDouble();

    public decimal DecimalValue => StringValue.ToDecimal();

    /// <summary>False only for "false" in any letter case.</summary>
    public bool BoolValue => StringValue.ToBool();

    public override string ToString() => StringValue;
}

namespace Sdks.Attribution;

/// <summary>A paid-ad revenue record.</summary>
public sealed class AttributionAdRevenue
{
    public AttributionAdRevenue(string source) => Source = source;

    public string Source { get; }
    public double Revenue { get; private set; }
    public string Currency { get; private set; }
    public string AdRevenueNetwork { get; set; }
    public string AdRevenueUnit { get; set; }
    public string AdRevenuePlacement { get; set; }

    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }
}

namespace tamsori.KLX;

/// <summary>How the open unit offer is paid.</summary>
public enum UnitDisplayType
{
    Currency = 0,
    Rewarded = 1,
}

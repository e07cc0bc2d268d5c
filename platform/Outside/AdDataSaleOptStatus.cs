namespace LastPercent.Engine.Outside;

/// <summary>Whether the user allows the sale of their data (California privacy law).</summary>
public enum AdDataSaleOptStatus
{
    Undefined = 0,
    OptInSale = 1,
    OptOutSale = 2,
}

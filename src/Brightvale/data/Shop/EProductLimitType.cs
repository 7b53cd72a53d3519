namespace Brightvale.Data.Shop;

/// <summary>How a product's purchases are limited.</summary>
public enum EProductLimitType
{
    None = 0,
    NotReset = 1,
    DailyReset = 2,
    WeeklyReset = 3,
}

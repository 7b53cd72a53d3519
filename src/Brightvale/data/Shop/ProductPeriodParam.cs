using Brightvale.Framework.Clock;

namespace Brightvale.Data.Shop;

/// <summary>When a shop page or product is offered. Times are UTC texts "yyyy/MM/dd HH:mm:ss".</summary>
[Serializable]
public class ProductPeriodParam
{
    public EShopPeriod Type;
    public string StrStartTime = "";
    public string StrEndTime = "";

    /// <summary>The festival id (Festival, FestivalPrize) or the account days (CrateAccountDate).</summary>
    public int PeriodIntParam;

    /// <summary>0, or the vendor the product belongs to (listed only while the player owns it).</summary>
    public int VendorId;

    public int FestivalId
    {
        get => PeriodIntParam;
        set => PeriodIntParam = value;
    }

    public int AccountDays
    {
        get => PeriodIntParam;
        set => PeriodIntParam = value;
    }

    public bool IsUsePeriod => Type != EShopPeriod.None;

    public DateTime StartTime => DateTimeHelper.GetDateTime(StrStartTime);

    public DateTime EndTime => DateTimeHelper.GetDateTime(StrEndTime);

    /// <summary>Whether the page or product is offered now.</summary>
    public bool InPeriod
    {
        get
        {
            var now = DateTimeHelper.UtcNow;
            return Type switch
            {
                EShopPeriod.None or EShopPeriod.OwnVendor => true,
                EShopPeriod.Start => now >= StartTime,
                EShopPeriod.Range => now >= StartTime && now < EndTime,
                EShopPeriod.Festival => GameDataManager.Instance?.GetWorkingFestival(false)?.Id == PeriodIntParam,
                EShopPeriod.FestivalPrize => GameDataManager.Instance?.GetFestivalData(PeriodIntParam)?.InFestivalPeriod ?? false,
                EShopPeriod.CrateAccountDate => DataPlayerContext.Current is { } player && player.GetCreateDays() < PeriodIntParam,
                _ => false,
            };
        }
    }

    /// <summary>The time left in the period; zero for periods without an end; negative once it has passed.</summary>
    public TimeSpan GetLeftTime()
    {
        var now = DateTimeHelper.UtcNow;
        switch (Type)
        {
            case EShopPeriod.Range:
                return EndTime - now;
            case EShopPeriod.Festival:
                return GameDataManager.Instance?.GetFestivalData(PeriodIntParam)?.GetFestivalLeftTime() ?? TimeSpan.Zero;
            case EShopPeriod.FestivalPrize:
                return GameDataManager.Instance?.GetFestivalData(PeriodIntParam)?.GetPrizeLeftTime() ?? TimeSpan.Zero;
            case EShopPeriod.CrateAccountDate:
                var player = DataPlayerContext.Current;
                return player is null ? TimeSpan.Zero : player.CreateDate.Date.AddDays(PeriodIntParam) - now;
            default:
                return TimeSpan.Zero;
        }
    }

    public void SetData(ProductPeriodParam? inOther) => RowCopy.Copy(inOther, this);

    public ProductPeriodParam Clone() => RowCopy.Clone(this);
}

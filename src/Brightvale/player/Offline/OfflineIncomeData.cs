using Brightvale.Data;
using Brightvale.Framework.Numbers;
using Brightvale.Player.Hooks;

namespace Brightvale.Player.Offline;

/// <summary>
/// What one return pays: the minutes away less ten free ones, capped at eight hours, times the vendors'
/// offline income per minute, and customer chests in proportion.
/// </summary>
public class OfflineIncomeData
{
    public const int DefaultOfflineChestMinutes = 10;

    public DateTime LastOnlineTimeUtc;
    public DateTime NowTimeUtc;
    public int PassedMinutes;
    public int IncomeMinutes;
    /// <summary>A big number, like the income it makes: placed vendors together can earn past an int a minute.</summary>
    public BigNum TotalIncomePerMinutes;
    public BigNum Income;
    public int OfflineChestCount;
    public bool HasIncome;

    public OfflineIncomeData(DateTime inLastOnlineTimeUtc, DateTime inNowTimeUtc)
    {
        LastOnlineTimeUtc = inLastOnlineTimeUtc;
        NowTimeUtc = inNowTimeUtc;

        var minutes = Math.Truncate((inNowTimeUtc - inLastOnlineTimeUtc).TotalMinutes);
        var whole = minutes >= int.MaxValue ? int.MaxValue : minutes <= int.MinValue ? int.MinValue : (int)minutes;
        var passed = (long)whole - OfflineIncomeManager.MinOfflineMinutes;
        if (passed < 0)
        {
            PassedMinutes = 0;
            IncomeMinutes = 0;
        }
        else
        {
            PassedMinutes = (int)passed;
            IncomeMinutes = (int)Math.Min(passed, OfflineIncomeManager.MaxOfflineMinutes);
        }

        var player = PlayerManager.Player;
        TotalIncomePerMinutes = player?.Vendors.GetTotalFinalOfflineIncomePerMin() ?? BigNum.Zero;
        Income = TotalIncomePerMinutes * IncomeMinutes;

        var setting = GameDataManager.GameSetting;
        var step = setting is not null && setting.OfflineCustomerChestMinutes >= 1
            ? setting.OfflineCustomerChestMinutes
            : DefaultOfflineChestMinutes;
        OfflineChestCount = IncomeMinutes / step * (player?.Data.RankData.OfflineCustomerChestCount ?? 0);

        HasIncome = Income > BigNum.Zero;
    }
}

/*
 * Holds the daily fields, the reset that starts a new day, and the free-draw counter with the two
 * big-prize rates. CheckDailyReset compares the UTC clock with the stored reset date and, once
 * that has passed, DoDailyReset clears the counters and moves the date on. Nothing here runs by
 * itself, so a caller has to invoke the check. The setters and rate methods write their own key at
 * once, and limits are read from the current game settings on each use.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Setting;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Daily;

/// <summary>
/// The counters that limit what the player may do per UTC day (free gacha draws, boss-stage and
/// eating-contest tries and their ad refills), the two gacha big-prize rates, the date of the next daily
/// reset and the day's special visiting customer (which follows the local date).
/// </summary>
[Serializable]
public partial class PlayerDaily
{
    /// <summary>
    /// These strings name entries in the player's stored data, and changing one makes the saved
    /// value unreachable. They do not all match their constant's name, so use the constants.
    /// </summary>
    public const string KeyDailyResetDate = "DailyResetDate";
    public const string KeyDailyFreeGachaOpened = "DailyFreeGachaOpened";
    public const string KeyDailyFreeGachaBigPrizeRate = "DailyFreeGachaBigPrizeRate";
    public const string KeyGachaCoinBigPrizeRate = "GachaCoinBigPrizeRate";
    public const string KeyBossStageCount = "DailyBossStageDCount";
    public const string KeyBossStageAdCount = "DailyBossStageAdCount";
    public const string KeyDailyVisitDate = "DailyVisitDate";
    public const string KeyDailyVisitCustomer = "DailyVisitCustomer";
    public const string KeyOoguiCount = "DailyOoguiCount";
    public const string KeyOoguiAdCount = "DailyOoguiAdCount";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // Declaration order is the order of the save's JSON keys.
    [SerializeField] private int _dailyFreeGachaOpened;
    [SerializeField] private string _strDailyResetDate = "";
    [SerializeField] private int _dailyFreeGachaBigPrizeRate;
    [SerializeField] private int _gachaCoinBigPrizeRate;
    [SerializeField] private int _bossStageCount;
    [SerializeField] private int _bossStageAdCount;
    [SerializeField] private string _strDailyVisitDate = "";
    [SerializeField] private int _dailyVisitCustomer;
    [SerializeField] private int _ooguiCount;
    [SerializeField] private int _ooguiAdCount;

    /// <summary>
    /// Falls back to a fresh settings row when no game settings exist, so callers can read limits
    /// without a null check.
    /// </summary>
    private static GameSettingTableData Setting => GameDataManager.GameSetting ?? new GameSettingTableData();

    // ---- daily reset ----

    /// <summary>The date of the next reset (its 00:00 UTC).</summary>
    public DateTime DailyResetDate
    {
        get => DateTimeHelper.GetDateTime(_strDailyResetDate).Date;
        set
        {
            _strDailyResetDate = value.Date.ToString(DateTimeHelper.DateFormat, Invariant);
            PrefsHelper.SetString(KeyDailyResetDate, _strDailyResetDate);
        }
    }

    /// <summary>
    /// At 18:30 UTC on a Tuesday this is Wednesday 00:00 UTC, so the countdown is 5 h 30 min, or
    /// 19,800 seconds.
    /// </summary>
    public DateTime GetNextResetDate() => DateTimeHelper.UtcNow.Date.AddDays(1);

    public TimeSpan GetCountdown() => GetNextResetDate() - DateTimeHelper.UtcNow;

    public int GetCountdownSecond() => (int)GetCountdown().TotalSeconds;

    /// <summary>Resets when the clock has passed the reset date; true when it did.</summary>
    public bool CheckDailyReset(bool inShowDialog)
    {
        // The comparison is strict: at exactly 00:00:00 of the reset date nothing happens yet, and
        // the reset comes with the first check after it.
        if (DateTimeHelper.UtcNow <= DailyResetDate) return false;
        DoDailyReset(inShowDialog);
        return true;
    }

    public void DoDailyReset(bool inShowDialog)
    {
        // Set through the properties so that each value is also stored, and the boss-stage and
        // eating-contest ones are announced. The big-prize rates and the visiting customer are not
        // touched and carry over to the new day.
        DailyFreeGachaOpened = 0;
        BossStageCount = 0;
        BossStageAdCount = 0;
        OoguiCount = 0;
        OoguiAdCount = 0;
        // Counted from the present time and not from the old date, so one reset covers an absence
        // of several days and adds one sign-in day below.
        DailyResetDate = GetNextResetDate();
        PlayerManager.Player?.MissionRecords.AddRecord(EMissionType.CountSignInDays, 0, 0, 1);
        if (inShowDialog)
        {
            var local = DateTimeHelper.UtcToLocalTime(DailyResetDate);
            Hooks.PlayerUiHooks.InfoMessage("Msg_DailyDateChanged", local.ToString(DateTimeHelper.DateFormat, Invariant));
            Hooks.PlayerUiHooks.InfoMessage("重置每日");
        }
        // Runs after the counters and the date are set and before the DailyReset event, whose
        // listeners therefore see the new day's values.
        PrefsHelper.IntervalSave(true);
        PlayerData.SendEvent(EGameEvent.DailyReset);
    }

    // ---- free gacha and big-prize rates ----

    public int DailyFreeGachaOpened
    {
        get => _dailyFreeGachaOpened;
        set
        {
            // Unlike the boss-stage and eating-contest counters, this one sends no event.
            _dailyFreeGachaOpened = Math.Clamp(value, 0, Math.Max(0, Setting.DailyFreeGachaCount));
            PrefsHelper.SetInt(KeyDailyFreeGachaOpened, _dailyFreeGachaOpened);
        }
    }

    /// <summary>Free draws left today.</summary>
    public int DailyFreeGachaCount
    {
        get
        {
            var max = Math.Max(0, Setting.DailyFreeGachaCount);
            // Stays at 0 when more draws were opened than a lowered limit allows.
            return Math.Clamp(max - _dailyFreeGachaOpened, 0, max);
        }
    }

    public int DailyFreeGachaBigPrizeRate => _dailyFreeGachaBigPrizeRate;

    public void DailyFreeGachaBigPrizeRateIncrease()
    {
        var prize = Setting.DailyFreeGachaPrizeData;
        // The rate climbs one step per call up to the maximum: with a maximum of 20 and a step of
        // 5, a rate of 18 becomes 20, not 23.
        _dailyFreeGachaBigPrizeRate = ClampRate(_dailyFreeGachaBigPrizeRate + prize.IncreaseRate, prize);
        PrefsHelper.SetInt(KeyDailyFreeGachaBigPrizeRate, _dailyFreeGachaBigPrizeRate);
    }

    public void DailyFreeGachaBigPrizeRateReset()
    {
        // Goes back to the basic rate, the lower bound that ClampRate uses, and not to 0.
        _dailyFreeGachaBigPrizeRate = Setting.DailyFreeGachaPrizeData.BasicRate;
        PrefsHelper.SetInt(KeyDailyFreeGachaBigPrizeRate, _dailyFreeGachaBigPrizeRate);
    }

    public int GachaCoinBigPrizeRate => _gachaCoinBigPrizeRate;

    public void GachaCoinBigPrizeRateIncrease()
    {
        var prize = Setting.GachaCoinPrizeData;
        _gachaCoinBigPrizeRate = ClampRate(_gachaCoinBigPrizeRate + prize.IncreaseRate, prize);
        PrefsHelper.SetInt(KeyGachaCoinBigPrizeRate, _gachaCoinBigPrizeRate);
    }

    public void GachaCoinBigPrizeRateReset()
    {
        _gachaCoinBigPrizeRate = Setting.GachaCoinPrizeData.BasicRate;
        PrefsHelper.SetInt(KeyGachaCoinBigPrizeRate, _gachaCoinBigPrizeRate);
    }

    /// <summary>
    /// Without prize data the rate passes unchanged. If MaxRate is below BasicRate, the basic rate
    /// serves as both bounds, because Clamp throws on a reversed range.
    /// </summary>
    private static int ClampRate(int inRate, GachaPrizeData? inPrize) =>
        inPrize is null ? inRate : Math.Clamp(inRate, inPrize.BasicRate, Math.Max(inPrize.BasicRate, inPrize.MaxRate));
}

/*
 * Runs the boss-stage and eating-contest counters and draws the visiting customer. The counters
 * hold what has been used, so what is left is the limit minus the count, and giving tries back
 * means subtracting. Their setters go through SetCounter, which clamps, stores and announces the
 * new value. DoDailyReset puts them back to 0, while the visitor is renewed separately, on demand,
 * in GetDailyVisitCustomer.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Daily;

public partial class PlayerDaily
{
    // ---- boss stage ----

    /// <summary>Boss-stage tries used today.</summary>
    public int BossStageCount
    {
        get => _bossStageCount;
        set => SetCounter(ref _bossStageCount, value, Setting.BossStageDailyCountMax, KeyBossStageCount,
            EGameEvent.OnBossStageChallengeCountChanged);
    }

    /// <summary>Counts one try; gives the previous count + 1.</summary>
    public int UseBossStage()
    {
        // The result is not clamped, unlike the stored count: with a limit of 3 and 3 used, this
        // returns 4 and the count stays 3.
        var next = _bossStageCount + 1;
        BossStageCount = next;
        return next;
    }

    /// <summary>Gives tries back (after a watched ad); the count after the clamp.</summary>
    public int AddBossStageCount(int inCount)
    {
        // The setter clamps at 0, so giving back 6 when 4 are used leaves 0 used and not a surplus
        // of 2.
        BossStageCount = _bossStageCount - inCount;
        return _bossStageCount;
    }

    public int GetLeftBossStageCount() => Math.Max(0, Setting.BossStageDailyCountMax - _bossStageCount);

    public int BossStageAdCount
    {
        get => _bossStageAdCount;
        set => SetCounter(ref _bossStageAdCount, value, Setting.BossStageDailyAdCountMax, KeyBossStageAdCount,
            EGameEvent.OnBossStageAdCountChanged);
    }

    public int UseBossStageAd()
    {
        var next = _bossStageAdCount + 1;
        BossStageAdCount = next;
        return next;
    }

    public int GetLeftBossStageAdCount() => Math.Max(0, Setting.BossStageDailyAdCountMax - _bossStageAdCount);

    // ---- eating contest ----

    public int OoguiCount
    {
        get => _ooguiCount;
        set => SetCounter(ref _ooguiCount, value, Setting.OoguiDailyCountMax, KeyOoguiCount, EGameEvent.OnOoguiCountChange);
    }

    public int UseOogui()
    {
        var next = _ooguiCount + 1;
        OoguiCount = next;
        return next;
    }

    public int AddOoguiCount(int inCount)
    {
        // Subtracting lowers the used count, and the clamp in the setter stops it at 0.
        OoguiCount = _ooguiCount - inCount;
        return _ooguiCount;
    }

    public int GetLeftOoguiCount() => Math.Max(0, Setting.OoguiDailyCountMax - _ooguiCount);

    public int OoguiAdCount
    {
        get => _ooguiAdCount;
        set => SetCounter(ref _ooguiAdCount, value, Setting.OoguiDailyAdCountMax, KeyOoguiAdCount,
            EGameEvent.OnOoguiAdCountChanged);
    }

    public int UseOoguiAdCount()
    {
        var next = _ooguiAdCount + 1;
        OoguiAdCount = next;
        return next;
    }

    public int GetLeftOoguiAdCount() => Math.Max(0, Setting.OoguiDailyAdCountMax - _ooguiAdCount);

    // ---- the day's visiting customer ----

    /// <summary>The local date of the last visiting-customer draw.</summary>
    public DateTime DailyVisitDate
    {
        get => DateTimeHelper.GetDateTime(_strDailyVisitDate).Date;
        set
        {
            _strDailyVisitDate = value.ToString(DateTimeHelper.DateFormat, CultureInfo.InvariantCulture);
            PrefsHelper.SetString(KeyDailyVisitDate, _strDailyVisitDate);
        }
    }

    public int DailyVisitCustomer
    {
        get => _dailyVisitCustomer;
        set
        {
            _dailyVisitCustomer = value;
            PrefsHelper.SetInt(KeyDailyVisitCustomer, value);
        }
    }

    /// <summary>Today's visiting customer; with renewal, a new one is drawn once per local date.</summary>
    public int GetDailyVisitCustomer(bool inAutoRenew)
    {
        var today = DateTimeHelper.Now.Date;
        // Without renewal the stored id is returned even if it is from an earlier day. An id of 0
        // counts as not drawn, so a draw that found nobody is tried again on the next call.
        if (!inAutoRenew || (_dailyVisitCustomer != 0 && DailyVisitDate == today)) return _dailyVisitCustomer;
        var customer = Setting.CustomerVisitParam?.MakeRandomCustomer() ?? 0;
        DailyVisitCustomer = customer;
        // Customer and date are both stored before the event, so a listener that asks again gets
        // this customer and not a second draw.
        DailyVisitDate = today;
        // no visitor to draw (no group): nothing to announce, and not every second
        if (customer != 0) PlayerData.SendEvent(EGameEvent.NewDailyVisitCustomer, customer);
        return customer;
    }

    public bool IsVisitTime() => Setting.CustomerVisitParam?.IsVisitTime() ?? false;

    /// <summary>
    /// The event is sent on every set, even when the clamp leaves the count as it was. A negative
    /// limit is treated as 0, since Clamp throws when its upper bound is below the lower one.
    /// </summary>
    private static void SetCounter(ref int ioCount, int inValue, int inMax, string inKey, EGameEvent inEvent)
    {
        ioCount = Math.Clamp(inValue, 0, Math.Max(0, inMax));
        PrefsHelper.SetInt(inKey, ioCount);
        PlayerData.SendEvent(inEvent, ioCount);
    }
}

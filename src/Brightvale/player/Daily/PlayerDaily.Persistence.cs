/*
 * Copies the daily state between the private fields and the preference store, one key per field.
 * Load assigns the fields directly, because the property setters would write the values back and
 * some would send events. A field added to one method needs its counterpart in the other, or it
 * will not survive a restart.
 */
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Daily;

public partial class PlayerDaily
{
    /// <summary>Writes the ten keys.</summary>
    public void Save()
    {
        PrefsHelper.SetString(KeyDailyResetDate, _strDailyResetDate);
        PrefsHelper.SetInt(KeyDailyFreeGachaOpened, _dailyFreeGachaOpened);
        PrefsHelper.SetInt(KeyDailyFreeGachaBigPrizeRate, _dailyFreeGachaBigPrizeRate);
        PrefsHelper.SetInt(KeyGachaCoinBigPrizeRate, _gachaCoinBigPrizeRate);
        PrefsHelper.SetInt(KeyBossStageCount, _bossStageCount);
        PrefsHelper.SetInt(KeyBossStageAdCount, _bossStageAdCount);
        PrefsHelper.SetString(KeyDailyVisitDate, _strDailyVisitDate);
        PrefsHelper.SetInt(KeyDailyVisitCustomer, _dailyVisitCustomer);
        PrefsHelper.SetInt(KeyOoguiCount, _ooguiCount);
        PrefsHelper.SetInt(KeyOoguiAdCount, _ooguiAdCount);
    }

    /// <summary>Reads the ten keys, clamping every counter and rate to today's limits without announcing.</summary>
    public void Load()
    {
        var setting = Setting;
        // Only restores the date. Starting a new day is left to CheckDailyReset, so counters from
        // an earlier day stay until that runs.
        _strDailyResetDate = PrefsHelper.GetString(KeyDailyResetDate, "");
        // A limit lowered since the last save takes effect here: 5 stored with a limit of 3 loads
        // as 3.
        _dailyFreeGachaOpened = Math.Clamp(PrefsHelper.GetInt(KeyDailyFreeGachaOpened, 0), 0, Math.Max(0, setting.DailyFreeGachaCount));
        // A missing key reads as 0, which ClampRate raises to the prize's basic rate.
        _dailyFreeGachaBigPrizeRate = ClampRate(PrefsHelper.GetInt(KeyDailyFreeGachaBigPrizeRate, 0), setting.DailyFreeGachaPrizeData);
        _gachaCoinBigPrizeRate = ClampRate(PrefsHelper.GetInt(KeyGachaCoinBigPrizeRate, 0), setting.GachaCoinPrizeData);
        _bossStageCount = Math.Clamp(PrefsHelper.GetInt(KeyBossStageCount, 0), 0, Math.Max(0, setting.BossStageDailyCountMax));
        _bossStageAdCount = Math.Clamp(PrefsHelper.GetInt(KeyBossStageAdCount, 0), 0, Math.Max(0, setting.BossStageDailyAdCountMax));
        _strDailyVisitDate = PrefsHelper.GetString(KeyDailyVisitDate, "");
        _dailyVisitCustomer = PrefsHelper.GetInt(KeyDailyVisitCustomer, 0);
        _ooguiCount = Math.Clamp(PrefsHelper.GetInt(KeyOoguiCount, 0), 0, Math.Max(0, setting.OoguiDailyCountMax));
        _ooguiAdCount = Math.Clamp(PrefsHelper.GetInt(KeyOoguiAdCount, 0), 0, Math.Max(0, setting.OoguiDailyAdCountMax));
    }
}

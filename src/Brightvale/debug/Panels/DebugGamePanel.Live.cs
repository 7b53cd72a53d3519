/*
 * Keeps the panel's live readouts current and applies the typed market, camera, VIP, festival and
 * sign-in values. RefreshLive fills the texts and fields when the panel is refreshed; after that
 * the VIP time is rewritten once a frame, and the daily reset date once a second by a coroutine
 * that lives between OnEnable and OnDisable. Setters read their input field at the moment of the
 * click, and a text that does not parse arrives as 0. Many handlers then refresh the matching
 * readout, so the panel shows what the game holds and not what was typed.
 */
using System.Collections;
using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Audio;
using Brightvale.Framework.Clock;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player.Festivals;

namespace Brightvale.Debug.Panels;

/// <summary>The game panel's market and camera tuning, VIP, festival, music and resets, and its live texts.</summary>
public sealed partial class DebugGamePanel
{
    public InputField? InputSpawnInterval, InputVendorCheck, InputVipDays, InputFestivalId, InputMusicName;
    public InputField? InputSmoothLerp, InputMaxPanSpeed, InputMinPanSpeed, InputRotSpeedH, InputRotSpeedV, InputZoomSpeed;
    public Text? TextModelShow, TextVendorCheck, TextVipEndTime, TextDailyResetDate, TextWorkingFestival, TextTidewickCouponLeftCount;
    public Text? TextSignInRewardTime, TextSignInRewardDays;

    /// <summary>
    /// Set only while the panel is enabled; OnDisable stops the loop and puts this back to null.
    /// </summary>
    private Coroutine? _perSecond;

    private static GameMarketManager? MarketManager => GameMarketManager.Instance;
    private static CameraController? Camera => CameraController.Instance;

    private static string Text(float inValue) => inValue.ToString(CultureInfo.InvariantCulture);

    // a text that does not parse counts as 0
    private static float Float(InputField? inField) =>
        float.TryParse(inField?.text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    /// <summary>
    /// A widget that is not there is skipped, so the refresh methods can write to optional fields
    /// without testing them first.
    /// </summary>
    private static void Set(Text? inText, string inValue)
    {
        if (inText) inText!.text = inValue;
    }

    private static void Set(InputField? inField, string inValue)
    {
        if (inField) inField!.text = inValue;
    }

    /// <summary>Everything the live part of the panel shows, as it is now.</summary>
    private void RefreshLive()
    {
        RefreshText();
        RefreshCameraController();
        RefreshWorkingFestival();
        RefreshTidewickCouponLeftCount();
        RefreshSignInReward();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A loop left from an earlier enable is stopped first, so no more than one runs at a time.
        if (_perSecond is not null) StopCoroutine(_perSecond);
        _perSecond = StartCoroutine(ProcessPerSecond());
    }

    protected override void OnDisable()
    {
        if (_perSecond is not null) StopCoroutine(_perSecond);
        _perSecond = null;
        base.OnDisable();
    }

    /// <summary>
    /// The remaining VIP time counts down, so it is rebuilt each frame. This also spares the VIP
    /// buttons a refresh of their own.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        RefreshVipEndTime();
    }

    private IEnumerator ProcessPerSecond()
    {
        // The loop has no exit of its own and ends when OnDisable stops the coroutine. It
        // refreshes before it waits, so the date appears at once and not a second after opening.
        while (true)
        {
            RefreshPerSec();
            yield return new WaitForSeconds(1f);
        }
    }

    // the labels name what the button does next
    public void RefreshText()
    {
        // Without a market the old texts stay. With one, both input fields are overwritten by the
        // current intervals, so a typed value not yet applied is lost, also when a model or vendor
        // button calls this.
        if (MarketManager is not { } market) return;
        Set(InputSpawnInterval, Text(market.Param.CustomerSpawnInterval));
        Set(InputVendorCheck, Text(market.Param.VendorCheckInterval));
        Set(TextModelShow, "Model\n" + (market.CustomerManager is { ModelShow: true } ? "Hide" : "Show"));
        Set(TextVendorCheck, "Vendor\n" + (market.IsVendorCheck ? "Off" : "On"));
    }

    public void RefreshCameraController()
    {
        if (Camera is not { } camera) return;
        var speeds = camera.SpeedParamDevice;
        Set(InputSmoothLerp, Text(camera.SmoothLerp));
        Set(InputMaxPanSpeed, Text(speeds.MaxPanSpeed));
        Set(InputMinPanSpeed, Text(speeds.MinPanSpeed));
        Set(InputRotSpeedH, Text(speeds.RotSpeedH));
        Set(InputRotSpeedV, Text(speeds.RotSpeedV));
        Set(InputZoomSpeed, Text(speeds.ZoomSpeed));
    }

    public void RefreshVipEndTime()
    {
        // Without player data the text is left as it was.
        if (PData is not { } data) return;
        var stamp = (DateTime t) => t.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        Set(TextVipEndTime, "Vip到期:\n" + string.Format(CultureInfo.InvariantCulture, "Utc:{0} \nLocal:{1}\n", stamp(data.VipEndUtcTime), stamp(data.VipEndLocalTime))
            + "剩餘:<color=yellow>" + DateTimeHelper.TimeSpanToDateTimeString(data.GetVipLeftTime(), false, false) + "</color>");
    }

    /// <summary>Once a second: the day the daily reset last ran. This desktop reports no battery, so no battery line.</summary>
    public void RefreshPerSec()
    {
        if (Player?.Daily is { } daily)
            Set(TextDailyResetDate, string.Format(CultureInfo.InvariantCulture, "每日換日:\n{0}", daily.DailyResetDate.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// A missing festival and one with an empty name are shown alike, as none.
    /// </summary>
    public void RefreshWorkingFestival() =>
        Set(TextWorkingFestival, "當前活動:" + (GameDataManager.Instance?.GetWorkingFestival(false)?.Name is { Length: > 0 } name ? name : "無"));

    public void RefreshTidewickCouponLeftCount() =>
        Set(TextTidewickCouponLeftCount, string.Format(CultureInfo.InvariantCulture, "剩餘次數:{0}次", PData?.TidewickCouponLeftTime ?? 0));

    public void RefreshSignInReward()
    {
        if (Player?.SignInReward is not { } reward) return;
        // The mark after the time tells whether the reward is still open: 未領 while CanGetReward is
        // true, 已領 once it is not.
        Set(TextSignInRewardTime, string.Format(CultureInfo.InvariantCulture, "上次登入獎勵時間(Local):\n{0} {1}",
            reward.RewardLocalTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture), reward.CanGetReward() ? "未領" : "已領"));
        Set(TextSignInRewardDays, string.Format(CultureInfo.InvariantCulture, "每日登入天數:\n{0}", reward.Days));
    }

    public void OnButtonSetSpawnInterval()
    {
        if (MarketManager is { } market) market.Param.CustomerSpawnInterval = Float(InputSpawnInterval);
    }

    public void OnButtonSetVendorCheck() => MarketManager?.SetVendorCheckInterval(Float(InputVendorCheck));

    public void OnButtonModelShow()
    {
        if (MarketManager?.CustomerManager is not { } customers) return;
        // The flag is flipped on the manager first and then passed to the customers already
        // active, so both agree. Customers that are no longer live are skipped. The closing
        // refresh turns the button's label round.
        customers.ModelShow = !customers.ModelShow;
        foreach (var c in customers.ListActives)
            if (EngineObject.IsLive(c)) c.SetModelShow(customers.ModelShow);
        RefreshText();
    }

    public void OnButtonVendorCheck()
    {
        MarketManager?.SwitchVendorCheck();
        RefreshText();
    }

    /// <summary>
    /// Shared path of the six camera buttons: parse the field, apply the value, then read the whole
    /// set back. Typing "0,5x" therefore sends 0 to the camera, and the fields then show what it
    /// holds. Without a camera nothing changes.
    /// </summary>
    private void SetCamera(Action<CameraController, float> inSet, InputField? inField)
    {
        if (Camera is { } camera) inSet(camera, Float(inField));
        RefreshCameraController();
    }

    public void OnButtonSetSmoothLerpClicked() => SetCamera((c, v) => c.SmoothLerp = v, InputSmoothLerp);
    public void OnButtonSetMaxPanSpeedClicked() => SetCamera((c, v) => c.SpeedParamDevice.MaxPanSpeed = v, InputMaxPanSpeed);
    public void OnButtonSetMinPanSpeedClicked() => SetCamera((c, v) => c.SpeedParamDevice.MinPanSpeed = v, InputMinPanSpeed);
    public void OnButtonSetRotSpeedHClicked() => SetCamera((c, v) => c.SpeedParamDevice.RotSpeedH = v, InputRotSpeedH);
    public void OnButtonSetRotSpeedVClicked() => SetCamera((c, v) => c.SpeedParamDevice.RotSpeedV = v, InputRotSpeedV);
    public void OnButtonSetZoomSpeedClicked() => SetCamera((c, v) => c.SpeedParamDevice.ZoomSpeed = v, InputZoomSpeed);

    public void OnButtonSetVipDaysClicked() => PData?.SetVipDays(Int(InputVipDays));
    /// <summary>
    /// Uses the same input field as the days buttons: a typed 30 means 30 seconds here and 30 days
    /// there.
    /// </summary>
    public void OnButtonSetVipSecondsClicked() => PData?.SetVipSeconds(Int(InputVipDays));
    public void OnButtonAddVipDaysClicked() => PData?.AddVipDays(Int(InputVipDays));

    public void OnButtonTidewickCouponUsedCount()
    {
        PData?.ResetTidewickCouponUsedCount();
        RefreshTidewickCouponLeftCount();
    }

    public void OnButtonAddTidewickCouponUsed()
    {
        PData?.AddTidewickCouponUsed();
        RefreshTidewickCouponLeftCount();
    }

    /// <summary>A positive id forces that festival, a negative one forces none, 0 lifts the override.</summary>
    public void OnButtonSetFestivalClicked()
    {
        // The override is static, so it outlasts this panel and stays until another id is set. A
        // blank field parses as 0 and so lifts it.
        PlayerFestivals.ForceFestivalId = Int(InputFestivalId);
        RefreshWorkingFestival();
    }

    /// <summary>
    /// A missing input field gives an empty name instead of failing.
    /// </summary>
    public void OnButtonTestMusicClicked() => AudioManager.Instance?.PlayMusic(InputMusicName?.text ?? "", false, true, 2f);

    public void OnButtonGardenPartyResetAllClicked() => Player?.GardenParties.ResetAll();

    public void OnButtonResetFriendVisitReceive()
    {
        // Visits and receives are separate records; the two buttons below reset one without the
        // other.
        Player?.FriendVisits.Reset();
        Player?.FriendReceives.Reset();
    }

    public void OnButtonResetFriendVisitOnly() => Player?.FriendVisits.Reset();
    public void OnButtonResetFriendReceiveOnly() => Player?.FriendReceives.Reset();

    public void OnButtonResetDaily() => Player?.Daily.DoDailyReset(true);

    public void OnButtonResetSignInReward()
    {
        Player?.SignInReward.Reset();
        RefreshSignInReward();
    }

    public void OnButtonSignInRewardDaysIncreaseClicked()
    {
        if (Player?.SignInReward is not { } reward) return;
        // At the maximum the day count stays put, but the record is still saved and the texts
        // redrawn.
        if (!reward.IsReachMaxSignInDays) reward.Days++;
        reward.Save();
        RefreshSignInReward();
    }

    public void OnButtonSignInRewardDaysDecreaseClicked()
    {
        if (Player?.SignInReward is not { } reward) return;
        // The count stops at 0: from 1 it goes to 0, and another click leaves it there.
        if (reward.Days > 0) reward.Days--;
        reward.Save();
        RefreshSignInReward();
    }

    public void OnButtonResetAdCdClicked() => Player?.AdInfos.ResetAll();
}

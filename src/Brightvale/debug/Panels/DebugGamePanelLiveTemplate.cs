/*
 * Appends the sections for values that are tuned or reset while the game runs, from the market
 * down to the sign-in reward. DebugGamePanelTemplate.Build calls it between its records and its
 * test actions, so these sections sit in the middle of the column. Input fields and info texts are
 * kept on the panel passed in, and each button calls one of that panel's methods. The two market
 * switches are the only controls restyled here after being built.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Debug.Panels;

/// <summary>The game panel's rows for the market, the camera, VIP, festivals, music and the resets.</summary>
public static class DebugGamePanelLiveTemplate
{
    public static void Build(Transform c, DebugGamePanel p)
    {
        DebugUiBuild.Section(c, "Market");
        p.InputSpawnInterval = DebugUiBuild.Field(c, "Spawn every (s)", "InputSpawnInterval", ("Set", p.OnButtonSetSpawnInterval));
        p.InputVendorCheck = DebugUiBuild.Field(c, "Stall check (s)", "InputVendorCheck", ("Set", p.OnButtonSetVendorCheck));
        // The row is kept because its height, its buttons and their captions are all changed
        // below.
        var switches = DebugUiBuild.Buttons(c, ("Model", p.OnButtonModelShow), ("Vendor", p.OnButtonVendorCheck));
        // two lines in the button: what it switches and what a tap does
        switches.GetComponent<LayoutElement>()!.preferredHeight = 136;
        // The height is written to the layout element and to the rectangle, so both agree on 136;
        // the width is left as built.
        switches.sizeDelta = new System.Numerics.Vector2(switches.sizeDelta.X, 136);
        // At 124 the buttons stay 12 units lower than their 136 row. Inactive ones are included,
        // so none keeps the old height.
        foreach (var b in switches.GetComponentsInChildren<Button>(true))
            ((RectTransform)b.transform).sizeDelta = new System.Numerics.Vector2(((RectTransform)b.transform).sizeDelta.X, 124);
        var labels = switches.GetComponentsInChildren<Text>(true);
        foreach (var label in labels)
        {
            // Tighter lines and a smaller lower limit for automatic sizing help two lines fit in
            // one button.
            label.lineSpacing = 1f;
            label.resizeTextMinSize = 16;
        }
        // The panel gets the captions by position, which follows the order of the buttons above: 0
        // is "Model", 1 is "Vendor". Swapping those buttons, or giving one a second Text, would
        // make the panel write its state on the wrong caption.
        p.TextModelShow = labels[0];
        p.TextVendorCheck = labels[1];

        DebugUiBuild.Section(c, "Camera");
        p.InputSmoothLerp = DebugUiBuild.Field(c, "Smooth lerp", "InputSmoothLerp", ("Set", p.OnButtonSetSmoothLerpClicked));
        p.InputMaxPanSpeed = DebugUiBuild.Field(c, "Max pan", "InputMaxPanSpeed", ("Set", p.OnButtonSetMaxPanSpeedClicked));
        p.InputMinPanSpeed = DebugUiBuild.Field(c, "Min pan", "InputMinPanSpeed", ("Set", p.OnButtonSetMinPanSpeedClicked));
        p.InputRotSpeedH = DebugUiBuild.Field(c, "Turn across", "InputRotSpeedH", ("Set", p.OnButtonSetRotSpeedHClicked));
        p.InputRotSpeedV = DebugUiBuild.Field(c, "Turn up/down", "InputRotSpeedV", ("Set", p.OnButtonSetRotSpeedVClicked));
        p.InputZoomSpeed = DebugUiBuild.Field(c, "Zoom", "InputZoomSpeed", ("Set", p.OnButtonSetZoomSpeedClicked));

        DebugUiBuild.Section(c, "VIP and coupons");
        // One input serves three buttons, so the same number is taken as days to set, seconds to
        // set or days to add, depending on which is tapped.
        p.InputVipDays = DebugUiBuild.Field(c, "VIP days / s", "InputVipDays", ("Days", p.OnButtonSetVipDaysClicked), ("Seconds", p.OnButtonSetVipSecondsClicked), ("+Days", p.OnButtonAddVipDaysClicked));
        p.TextVipEndTime = DebugUiBuild.Info(c, "TextVipEndTime", DebugUiBuild.Lines(4));
        DebugUiBuild.Buttons(c, ("Coupon uses reset", p.OnButtonTidewickCouponUsedCount), ("Coupon used +1", p.OnButtonAddTidewickCouponUsed));
        p.TextTidewickCouponLeftCount = DebugUiBuild.Info(c, "TextTidewickCouponLeftCount", DebugUiBuild.Lines(1));

        DebugUiBuild.Section(c, "Festival and music");
        p.InputFestivalId = DebugUiBuild.Field(c, "Festival id", "InputFestivalId", ("Force", p.OnButtonSetFestivalClicked));
        p.TextWorkingFestival = DebugUiBuild.Info(c, "TextWorkingFestival", DebugUiBuild.Lines(1));
        p.InputMusicName = DebugUiBuild.Field(c, "Music", "InputMusicName", ("Play", p.OnButtonTestMusicClicked));

        DebugUiBuild.Section(c, "Resets");
        DebugUiBuild.Buttons(c, ("Daily reset", p.OnButtonResetDaily), ("Ad waits", p.OnButtonResetAdCdClicked), ("Garden parties", p.OnButtonGardenPartyResetAllClicked));
        DebugUiBuild.Buttons(c, ("Friend visits+gifts", p.OnButtonResetFriendVisitReceive), ("Visits only", p.OnButtonResetFriendVisitOnly), ("Gifts only", p.OnButtonResetFriendReceiveOnly));
        p.TextDailyResetDate = DebugUiBuild.Info(c, "TextDailyResetDate", DebugUiBuild.Lines(2));
        DebugUiBuild.Buttons(c, ("Sign-in reward reset", p.OnButtonResetSignInReward), ("Days +1", p.OnButtonSignInRewardDaysIncreaseClicked), ("Days -1", p.OnButtonSignInRewardDaysDecreaseClicked));
        p.TextSignInRewardTime = DebugUiBuild.Info(c, "TextSignInRewardTime", DebugUiBuild.Lines(2));
        p.TextSignInRewardDays = DebugUiBuild.Info(c, "TextSignInRewardDays", DebugUiBuild.Lines(2));
    }
}

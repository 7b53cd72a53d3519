/*
 * Builds three pop-ups in code: the coupon lottery, the coupon information and the visitor's
 * information. MainPageSetup maps panel names to the public builders. Each of these gets a root
 * and a card from NoticeTemplates.PopupCard, fills the card, hands the widgets to the panel
 * component and activates the root last. The two information panels share Info, which differs
 * between them in type, title, icon and body text.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;

namespace Brightvale.Screens.Main;

/// <summary>The city coupon lottery and information panels and the special visitor's information panel.</summary>
public static class CouponTemplates
{
    /// <summary>
    /// The clip's two phases add up to this length: 0.9 s of shaking and growing, then a 0.5 s
    /// swell. At 0.45 s the swing is down to at most 7 degrees and the scale is 0.9; at 1.4 s the
    /// sine is back at zero and the scale at 1. Change the curves' constants together with it, or
    /// the swell is cut short.
    /// </summary>
    public const float LotterySeconds = 1.4f;

    public static GameObject BuildGamePanel()
    {
        var size = new Vector2(860, 1000);
        var (root, card) = NoticeTemplates.PopupCard<TidewickGamePanel>("TidewickGamePanel", size, "Label_CouponLottery");
        var panel = root.GetComponent<TidewickGamePanel>()!;
        var envelope = UiFactory.CreateRect("LotteryAni", card, new Vector2(420, 420));
        envelope.anchoredPosition = new Vector2(0, 120);
        ScreenKit.Dot("Glow", envelope, 400, Vector2.Zero, UiStyle.Gold.WithAlpha(0.35f));
        panel.LotteryWin = ScreenKit.IconImage("LotteryWin", envelope, 300, Vector2.Zero, "ticket").gameObject;
        panel.LotteryLose = ScreenKit.IconImage("LotteryLose", envelope, 300, Vector2.Zero, "red_envelope").gameObject;
        // the envelope shakes, swells and settles
        var clip = new AnimationClip(TidewickGamePanel.LotteryAniName, LotterySeconds, WrapMode.Once)
            .Add("", AnimatedProperty.LocalEulerAngles, t => new Vector3(0, 0, t < 0.9f ? MathF.Sin(t * 30f) * 14f * (1f - t / 0.9f) : 0f))
            .Add("", AnimatedProperty.LocalScale, t => new Vector3(t < 0.9f ? 0.8f + 0.2f * t / 0.9f : 1f + 0.15f * MathF.Sin((t - 0.9f) / 0.5f * MathF.PI)));
        panel.LotteryAni = NoticeTemplates.OneStateAnimator(envelope.gameObject, clip);
        panel.ResultWin = Result(card, "ResultWin", "Label_LotteryWin", UiStyle.Good);
        panel.ResultLose = Result(card, "ResultLose", "Label_LotteryLose", UiStyle.BodySecondary);
        // Measured from the card's centre, this leaves one padding between the button's lower edge
        // and the card's.
        panel.ButtonClose = ScreenKit.Action("ButtonClose", card, "Common_Ok", new Vector2(0, -size.Y / 2 + UiStyle.Padding + UiStyle.ButtonHeight / 2),
            new Vector2(420, UiStyle.ButtonHeight));
        panel.AniWaitSec = 0.4f;
        root.SetActive(true);
        return root;
    }

    private static GameObject Result(Transform inCard, string inName, string inKey, Color inColor)
    {
        var text = ScreenKit.Key(inName, inCard, inKey, UiStyle.HeadingSize, inColor, new Vector2(0, -190), new Vector2(760, 90), TextAnchor.MiddleCenter, true);
        return text.gameObject;
    }

    public static GameObject BuildInfoPanel() => Info<TidewickInfoPanel>("TidewickInfoPanel", "Label_CityCoupon", "ticket", "Msg_TidewickInfo");

    public static GameObject BuildVipInfoPanel() => Info<VipInfoPanel>("VipInfoPanel", "Label_Vip", "crown", "Msg_VipInfo");

    private static GameObject Info<T>(string inName, string inTitle, string inIcon, string inBody) where T : InfoPopupPanel
    {
        var size = new Vector2(860, 980);
        var (root, card) = NoticeTemplates.PopupCard<T>(inName, size, inTitle);
        ScreenKit.IconImage("Icon", card, 200, new Vector2(0, 240), inIcon);
        var body = ScreenKit.Key("TextBody", card, inBody, UiStyle.BodySize, UiStyle.Body, new Vector2(0, -40), new Vector2(size.X - 2 * UiStyle.Padding, 400),
            TextAnchor.UpperCenter);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        var close = ScreenKit.Action("ButtonClose", card, "Common_Close", new Vector2(0, -size.Y / 2 + UiStyle.Padding + UiStyle.ButtonHeight / 2),
            new Vector2(420, UiStyle.ButtonHeight), false);
        // InfoPopupPanel.Awake adds the close listener to ButtonClose and skips a null one, so the
        // button must be assigned before Awake runs.
        root.GetComponent<T>()!.ButtonClose = close;
        root.SetActive(true);
        return root;
    }
}

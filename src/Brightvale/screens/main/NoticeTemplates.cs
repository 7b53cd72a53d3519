/*
 * Builds the object trees of three pop-ups in code and puts their parts into the fields of the
 * panel components. PopupCard makes the shell shared by the offline income and new vendor panels;
 * the visitor's panel makes its own, because its card sits on an animated stage. The root stays
 * inactive while a panel is put together and is activated last, so that Awake finds the fields
 * filled. Positions are counted from the middle of the card, with y going up.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Main;

/// <summary>The notice panels: offline income, the day's visitor's arrival and a new vendor.</summary>
public static class NoticeTemplates
{
    /// <summary>
    /// Length of the arrival clip. ArrivalScale counts the closing shrink back from it, and the
    /// panel closes when the clip ends, so it also sets how long the panel stays.
    /// </summary>
    public const float ArrivalSeconds = 2.6f;

    /// <summary>A dimmed pop-up with a cream card and its title ribbon.</summary>
    internal static (GameObject Root, RectTransform Card) PopupCard<T>(string inName, Vector2 inSize, string inTitleKey, Vector2 inPosition = default)
        where T : PopupPanel
    {
        var root = UiBuild.PanelRoot(inName);
        // On an active root AddComponent would run the panel's Awake at once, before the caller
        // has set any button. The caller must activate the root when it has finished.
        root.SetActive(false);
        UiBuild.Dim(root.transform);
        var card = UiBuild.Card("Window", root.transform, inSize, inPosition);
        var title = UiBuild.Ribbon(card, "");
        title.gameObject.AddComponent<TextLocalize>().Key = inTitleKey;
        var panel = root.AddComponent<T>();
        panel.UseDoTweenAnimation = true;
        panel.PopTarget = card;
        // Made after the card so that it lies in front of it; what callers add later goes into the
        // card, not the root.
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        return (root, card);
    }

    /// <summary>
    /// Puts the button 40 units in from the card's top right corner: a 900 by 1000 card gives (410,
    /// 460). At a size of 96 it reaches 8 units past both edges.
    /// </summary>
    internal static Button CloseCross(Transform inCard, Vector2 inCardSize)
    {
        var button = ScreenKit.MarkButton("ButtonClose", inCard, 96, UiStyle.Secondary, "×", UiStyle.HeadingSize);
        ((RectTransform)button.transform).anchoredPosition = new Vector2(inCardSize.X / 2 - 40, inCardSize.Y / 2 - 40);
        return button;
    }

    /// <summary>
    /// Makes a centred line that shrinks to fit, from inSize down to TinySize, so long translations
    /// stay inside inWidth. The box is 1.6 times the font size high: size 40 gives 64.
    /// </summary>
    private static Text Line(string inName, Transform inCard, int inSize, Color inColor, float inY, float inWidth = 800, bool inBold = false)
    {
        var text = ScreenKit.Label(inName, inCard, inSize, inColor, new Vector2(0, inY), new Vector2(inWidth, inSize * 1.6f), TextAnchor.MiddleCenter, inBold);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = UiStyle.TinySize;
        text.resizeTextMaxSize = inSize;
        return text;
    }

    public static GameObject BuildOfflineIncomePanel()
    {
        var size = new Vector2(900, 1000);
        var (root, card) = PopupCard<OfflineIncomePanel>("OfflineIncomePanel", size, "Label_OfflineIncome");
        var panel = root.GetComponent<OfflineIncomePanel>()!;
        ScreenKit.Dot("Glow", card, 300, new Vector2(0, 250), UiStyle.Gold.WithAlpha(0.3f));
        ScreenKit.IconImage("IconGold", card, 200, new Vector2(0, 250), "moneybag");
        panel.TextOfflineMinutes = Line("TextOfflineMinutes", card, UiStyle.BodySize, UiStyle.Body, 90);
        panel.TextTotalOfflineIncomePerMinute = Line("TextTotalOfflineIncomePerMinute", card, UiStyle.SmallSize, UiStyle.BodySecondary, 30);
        var pill = WidgetParts.Pill("IncomePill", card, new Vector2(720, 110), new Vector2(0, -70));
        panel.TextIncome = WidgetParts.GoldNumber("TextIncome", pill.transform, UiStyle.BodySize, Vector2.Zero, new Vector2(690, 104));
        panel.TextIncome.resizeTextForBestFit = true;
        // The income shrinks too, but stops at SmallSize, a different floor from the one Line
        // sets.
        panel.TextIncome.resizeTextMinSize = UiStyle.SmallSize;
        panel.TextIncome.resizeTextMaxSize = UiStyle.BodySize;
        panel.TextOfflineChest = Line("TextOfflineChest", card, UiStyle.SmallSize, UiStyle.Body, -170);
        // Starts at TinySize, which is also the floor in Line, so this text keeps one size.
        panel.TextAdCoupon = Line("TextAdCoupon", card, UiStyle.TinySize, UiStyle.Secondary, -240);
        // Lifts the button centres above the card's lower edge by the padding and half a button:
        // -500 + Padding + ButtonHeight / 2.
        var y = -size.Y / 2 + UiStyle.Padding + UiStyle.ButtonHeight / 2;
        // At 360 wide and 200 off the middle, the two buttons span -380 to -20 and 20 to 380,
        // which leaves a gap of 40.
        panel.ButtonGet = ScreenKit.Action("ButtonGet", card, "Label_Collect", new Vector2(-200, y), new Vector2(360, UiStyle.ButtonHeight), false);
        panel.ButtonWatchAd = ScreenKit.Action("ButtonWatchAd", card, "Label_CollectDouble", new Vector2(200, y), new Vector2(360, UiStyle.ButtonHeight));
        // OfflineIncomePanel's Awake adds its click listeners through null checks, so a button
        // assigned after this point would stay dead without an error.
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Does without PopupCard's pop tween: the clip made here scales the stage instead, so neither
    /// UseDoTweenAnimation nor PopTarget is set.
    /// </summary>
    public static GameObject BuildNewDailyVisitCustomerComingPanel()
    {
        var root = UiBuild.PanelRoot("NewDailyVisitCustomerComingPanel");
        root.SetActive(false);
        UiBuild.Dim(root.transform);
        var panel = root.AddComponent<NewDailyVisitCustomerComingPanel>();
        // Holds both glow and card, so the clip's empty path scales them together. The clip finds
        // the glow by its name, so a rename must be made in both places. At 40 degrees a second
        // the glow turns 104 degrees in 2.6 seconds.
        var stage = UiFactory.CreateRect("Ani", root.transform, new Vector2(900, 900));
        var glow = UiFactory.CreateImage("Glow", stage, new Vector2(900, 900), UiStyle.Gold.WithAlpha(0.45f), BuiltinSprites.Shadow(300, 260));
        glow.raycastTarget = false;
        var card = UiBuild.Card("Card", stage, new Vector2(760, 760));
        var ribbon = UiBuild.Ribbon(card, "");
        ribbon.gameObject.AddComponent<TextLocalize>().Key = "Label_Vip";
        ScreenKit.Dot("PicturePlate", card, 440, new Vector2(0, 60), UiStyle.CardInset);
        panel.ImageNewCustomer = ScreenKit.IconImage("ImageNewCustomer", card, 420, new Vector2(0, 60));
        panel.TextNewCustomerName = Line("TextNewCustomerName", card, UiStyle.HeadingSize, UiStyle.Body, -260, 700, true);
        // the card drops in with a bounce, holds, and shrinks away
        var clip = new AnimationClip(NewDailyVisitCustomerComingPanel.PlayAni, ArrivalSeconds, WrapMode.Once)
            .Add("", AnimatedProperty.LocalScale, t => new Vector3(ArrivalScale(t)))
            .Add("Glow", AnimatedProperty.LocalEulerAngles, t => new Vector3(0, 0, t * 40f));
        // The animator sits on the stage, not the root, because the panel switches this object off
        // before opening and on again to play.
        panel.Ani = OneStateAnimator(stage.gameObject, clip);
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        root.SetActive(true);
        return root;
    }

    /// <summary>An animator whose only state plays the clip, named after it.</summary>
    internal static Animator OneStateAnimator(GameObject inTarget, AnimationClip inClip)
    {
        var controller = new AnimatorController();
        // The state takes the clip's name, so the panel's Ani.Play(PlayAni) finds it only while
        // the clip is named PlayAni.
        controller.AddState(inClip.name, inClip);
        controller.defaultState = inClip.name;
        var animator = inTarget.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// Gives the stage's scale at a time in the clip: growth for 0.35 seconds, a hold at 1, then a
    /// shrink over the last 0.25 seconds.
    /// </summary>
    private static float ArrivalScale(float inTime)
    {
        if (inTime < 0.35f)
        {
            // Progress from 0 to 1 through the growth: the scale is 0.3 at the start, 0.65 at k =
            // 0.5 and nears 1.1 at the end, before the hold at 1 takes over.
            var k = inTime / 0.35f;
            return 0.3f + 0.8f * k - 0.1f * k * k * 4f * (1f - k); // overshoots a little
        }
        // With 2.6 seconds the shrink begins after 2.35, and at 2.5 the scale is 0.1 / 0.25 = 0.4.
        // The floor of 0.05 keeps it from reaching zero.
        if (inTime > ArrivalSeconds - 0.25f) return Math.Max(0.05f, (ArrivalSeconds - inTime) / 0.25f);
        return 1f;
    }

    public static GameObject BuildNewVendorPanel()
    {
        var size = new Vector2(900, 1200);
        var (root, card) = PopupCard<NewVendorPanel>("NewVendorPanel", size, "Label_New");
        var panel = root.GetComponent<NewVendorPanel>()!;
        var view = UiFactory.CreateRoundedImage("ViewPlate", card, new Vector2(760, 640), UiStyle.NightLow, 28);
        view.rectTransform.anchoredPosition = new Vector2(0, 150);
        var rawRect = UiFactory.CreateRect("ImageModelView", view.transform, new Vector2(640, 640));
        var raw = rawRect.gameObject.AddComponent<RawImage>();
        // The preview is only looked at, so it must not catch clicks.
        raw.raycastTarget = false;
        panel.ImageModelView = raw;
        // on the view's lower corner, above the title: lower, it ran into a long stall name
        var (plate, _, icon) = WidgetParts.IconPlate(card, 150, new Vector2(-300, -100), "IconPlate");
        plate.rectTransform.SetAsLastSibling();
        panel.ImageVendorIcon = icon;
        panel.MsgNewVendorTitle = Line("MsgNewVendorTitle", card, UiStyle.HeadingSize, UiStyle.Body, -230, 760, true);
        var stars = UiFactory.CreateRect("StarUI", card, new Vector2(400, 56));
        stars.anchoredPosition = new Vector2(0, -310);
        var row = stars.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 6;
        row.childAlignment = TextAnchor.MiddleCenter;
        // With control and expansion off, stars keep their own size and stay together in the
        // middle: three take 3 * 56 + 2 * 6 = 180 of the 400 units.
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        var star = ScreenKit.IconImage("Star", stars, 56, Vector2.Zero, "star");
        // Serves as the pattern given to StarUI; inactive, it neither shows nor takes a place in
        // the row.
        star.gameObject.SetActive(false);
        var starUi = stars.gameObject.AddComponent<StarUI>();
        starUi.PrefabStar = star;
        starUi.ContentRoot = stars.gameObject;
        panel.StarUi = starUi;
        panel.ButtonClose = ScreenKit.Action("ButtonClose", card, "Common_Ok", new Vector2(0, -size.Y / 2 + UiStyle.Padding + UiStyle.ButtonHeight / 2),
            new Vector2(420, UiStyle.ButtonHeight));
        panel.RotateSpeed = 40f;
        // NewVendorPanel's Awake adds the close listener, so ButtonClose has to be set before
        // this.
        root.SetActive(true);
        return root;
    }
}

/*
 * Builds the missions popup in code: a fixed-size card, three page tabs, two period pages from one
 * builder and an achievement page. BuildPanel drives it all: it makes the root, adds the panel
 * class, wires the tabs, builds one card template of each sort, then builds the pages and hands
 * them those templates. The classes to attach come from a Kinds record, while layout and wiring
 * stay the same. CardFace draws what both card sorts share; CollectButton and PlateReward add the
 * reward plates. Positions are offsets from the parent's centre with y upwards, so -Size.X / 2 is
 * a left edge.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.Tweeners;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Missions;

/// <summary>
/// "UIPrefabs/MissionPanelV2": a tall card with three page tabs ("ButtonPageDaily", "ButtonPageWeekly",
/// "ButtonPageAchievement") over the pages "MissionDailyPage", "MissionWeeklyPage" and "MissionAchievementPage".
/// Mission cards carry "ButtonCollect" and "ButtonVipCollect"; achievement cards "ButtonCollect".
/// </summary>
public static class MissionTemplates
{
    /// <summary>
    /// The tab row and PageSize derive from this, but the page's -90 offset and the 260 taken off
    /// its height are plain numbers, so a new height means checking those too.
    /// </summary>
    private static readonly Vector2 Size = new(1000, 1640);
    private const float CardWidth = 920f;
    /// <summary>
    /// Half of this, 150, is the card's top edge. The plates, 200 high and centred at y 50, reach
    /// exactly that edge and end at -50, clear of the progress bar, whose top is at -86.
    /// </summary>
    private const float CardHeight = 300f;

    /// <summary>The classes a missions layout puts on its parts.</summary>
    public sealed record Kinds(Type Panel, Type PageButton, Type DailyPage, Type WeeklyPage, Type AchievementPage, Type MissionCard,
        Type CollectButton, Type AchievementCard);

    /// <summary>
    /// The arguments go by position and share the type Type, so the compiler can't catch a swap.
    /// Daily and weekly exchanged would even pass the casts, since both are built as
    /// BaseMissionPageV2.
    /// </summary>
    public static readonly Kinds Live = new(typeof(MissionPanelV2), typeof(MissionPageButtonV2), typeof(MissionDailyPageV2), typeof(MissionWeeklyPageV2),
        typeof(MissionAchievementPageV2), typeof(MissionElementUIV2), typeof(MissionCollectButtonV2), typeof(AchievementElementUIV2));

    public static GameObject BuildPanel() => BuildPanel("MissionPanelV2", Live);

    /// <summary>The panel with the given classes on its parts.</summary>
    public static GameObject BuildPanel(string inName, Kinds inKinds)
    {
        var root = UiBuild.PanelRoot(inName);
        // The root stays inactive until the parts are built and the fields filled, so the panel
        // doesn't go live half wired. Keep new parts between the two SetActive calls.
        root.SetActive(false);
        // The cast sets the rule for Kinds: the class must be MissionPanelV2 or derive from it, or
        // the build stops with an InvalidCastException. The casts further down bind the other
        // classes in the same way.
        var panel = (MissionPanelV2)root.AddComponent(inKinds.Panel);
        var card = PopupShell.Build(root, panel, "Label_Missions", Size, out var close, new Vector2(0, -40));
        close.onClick.AddPersistentListener(panel.OnButtonCloseClicked);

        // The order counts twice: it places the tabs from left to right, and the pages below pick
        // their button by index, 0 daily, 1 weekly, 2 achievement.
        var tabs = new (string Name, EMissionPage Page, string Key)[]
        {
            ("ButtonPageDaily", EMissionPage.DailyMission, "Label_DailyMission"),
            ("ButtonPageWeekly", EMissionPage.WeeklyMission, "Label_WeeklyMission"),
            ("ButtonPageAchievement", EMissionPage.Achievement, "Label_Achievement"),
        };
        var tabWidth = (Size.X - 2 * UiStyle.Padding - 2 * UiStyle.Gutter) / 3;
        for (var i = 0; i < tabs.Length; i++)
        {
            // The centre of tab i is the card's left edge plus the padding, half a tab, and i
            // steps of a tab and a gutter; tab 1 comes out at x 0. The y is 820 - 150 = 670.
            var (button, selected) = PopupShell.Tab(tabs[i].Name, card, tabs[i].Key,
                new Vector2(-Size.X / 2 + UiStyle.Padding + tabWidth / 2 + i * (tabWidth + UiStyle.Gutter), Size.Y / 2 - 150), new Vector2(tabWidth, 96));
            var pageButton = (MissionPageButtonV2)button.gameObject.AddComponent(inKinds.PageButton);
            pageButton.PageType = tabs[i].Page;
            pageButton.ButtonPage = button;
            pageButton.SelectBtn = selected;
            pageButton.ObjectRedDot = ScreenKit.RedDot(button.transform, new Vector2(tabWidth / 2 - 8, 40));
            // pageButton is declared inside the loop, so each listener keeps its own tab's button.
            // Reading tabs[i] in the lambda would use i as the loop left it, 3, past the end of
            // the array.
            button.onClick.AddPersistentListener(() => panel.OnButtonMissionPageClicked(pageButton));
            panel.PageButtons.Add(pageButton);
        }

        // The templates must exist before the pages, which keep them as ElementPrefab. Daily and
        // weekly share one mission card, so a change to it reaches both.
        var shelf = ScreenKit.TemplateShelf(root.transform);
        var missionCard = BuildMissionCard(shelf, "MissionElement", inKinds);
        var achievementCard = BuildAchievementCard(shelf, "AchievementElement", inKinds);
        // Pages are added in the tabs' order, so one index finds a tab and its page.
        panel.Pages.Add(BuildPeriodPage(card, "MissionDailyPage", inKinds.DailyPage, missionCard, panel.PageButtons[0]!, panel, inKinds));
        panel.Pages.Add(BuildPeriodPage(card, "MissionWeeklyPage", inKinds.WeeklyPage, missionCard, panel.PageButtons[1]!, panel, inKinds));
        panel.Pages.Add(BuildAchievementPage(card, achievementCard, panel.PageButtons[2]!, inKinds));
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// The height is 1640 - 260 = 1380. Centred at y -90, a page runs from 600 down to -780: 22
    /// under the tabs' lower edge (670 - 48 = 622) and 40 above the card's bottom.
    /// </summary>
    private static Vector2 PageSize => new(Size.X - 2 * UiStyle.Padding, Size.Y - 260);

    /// <summary>
    /// Daily and weekly differ in name, page class and tab; the rest is common. The panel is passed
    /// in because the VIP button's tap goes to it, not to the page.
    /// </summary>
    private static BaseMissionPageV2 BuildPeriodPage(RectTransform inCard, string inName, Type inPage, MissionElementUIV2 inPrefab, MissionPageButtonV2 inButton,
        MissionPanelV2 inPanel, Kinds inKinds)
    {
        var pageRect = UiFactory.CreateRect(inName, inCard, PageSize);
        pageRect.anchoredPosition = new Vector2(0, -90);
        var page = (BaseMissionPageV2)pageRect.gameObject.AddComponent(inPage);
        page.PageButton = inButton;
        page.ElementPrefab = inPrefab;

        // This is 690, the page's top edge. Downwards from it the timer strip ends at 610, the VIP
        // message spans 602 to 558, and the list starts at 550.
        var top = PageSize.Y / 2;
        var timer = ScreenKit.Shape("TimerRoot", pageRect, new Vector2(PageSize.X, 80), new Vector2(0, top - 40), UiStyle.CardInset, 24);
        ScreenKit.IconImage("Clock", timer.transform, 56, new Vector2(-PageSize.X / 2 + 52, 0), "alarm_clock");
        // The label is placed by its centre, so that is the wanted left edge, 100 in from the
        // strip's, plus half of its width of 360.
        page.TextRemainTime = ScreenKit.Label("TextRemainTime", timer.transform, UiStyle.BodySize, UiStyle.Body, new Vector2(-PageSize.X / 2 + 100 + 180, 0),
            new Vector2(360, 70), TextAnchor.MiddleLeft, true);
        var vip = UiBuild.SecondaryButton("ButtonVip", timer.transform, "", new Vector2(PageSize.X / 2 - 110, 0), new Vector2(200, 68));
        var vipLabel = UiBuild.ButtonText(vip);
        if (vipLabel is not null) vipLabel.gameObject.AddComponent<TextLocalize>().Key = "Label_Vip";
        vip.onClick.AddPersistentListener(inPanel.OnButtonVipClicked);
        page.Msg_VipStatus = ScreenKit.Label("Msg_VipStatus", pageRect, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(0, top - 110),
            new Vector2(PageSize.X, 44), TextAnchor.MiddleCenter);

        var listHeight = PageSize.Y - 140;
        // The centre is 690 - 140 - 620 = -70, so a list 1240 high ends at -690, exactly the
        // page's bottom edge.
        var list = PopupShell.List("ScrollView", pageRect, new Vector2(PageSize.X, listHeight), new Vector2(0, top - 140 - listHeight / 2));
        page.ScrollView = list;
        page.ContentRoot = list.content;
        page.PopupElements = pageRect.gameObject.AddComponent<TweenerPopupUI>();
        // Unlike ElementPrefab, this card belongs to one page and sits inside its list, so daily
        // and weekly each get their own.
        page.ElementKeep = BuildMissionCard(list.content!, "MissionElementKeep", inKinds);
        page.FrontMask = UiBuild.FrontMask(pageRect);
        // The pages lie on the same spot of the card, so each starts hidden. Activating the root
        // later doesn't show them, as their own flag stays false.
        pageRect.gameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// There is no timer strip or VIP line here, so the list fills the entire page and the panel
    /// isn't needed.
    /// </summary>
    private static MissionAchievementPageV2 BuildAchievementPage(RectTransform inCard, AchievementElementUIV2 inPrefab, MissionPageButtonV2 inButton, Kinds inKinds)
    {
        var pageRect = UiFactory.CreateRect("MissionAchievementPage", inCard, PageSize);
        pageRect.anchoredPosition = new Vector2(0, -90);
        var page = (MissionAchievementPageV2)pageRect.gameObject.AddComponent(inKinds.AchievementPage);
        page.PageButton = inButton;
        page.ElementPrefab = inPrefab;
        var list = PopupShell.List("ScrollView", pageRect, PageSize, Vector2.Zero);
        page.ScrollView = list;
        page.ContentRoot = list.content;
        page.PopupElements = pageRect.gameObject.AddComponent<TweenerPopupUI>();
        page.FrontMask = UiBuild.FrontMask(pageRect);
        pageRect.gameObject.SetActive(false);
        return page;
    }

    /// <summary>The common face of both cards: icon plate, name, goal and a progress bar.</summary>
    private const float TextLeft = -CardWidth / 2 + 200;

    /// <summary>
    /// Returns the parts for each card builder to copy into its own class. The caller picks
    /// inTextWidth, which counts from TextLeft and must stop short of the caller's plates.
    /// </summary>
    private static (RectTransform Cell, Image Icon, Text Name, Text Desc, ProgressUI Progress) CardFace(Transform inParent, string inName, float inTextWidth)
    {
        var cell = UiFactory.CreateRect(inName, inParent, new Vector2(CardWidth, CardHeight));
        var back = UiFactory.CreateRoundedImage("Back", cell, Vector2.Zero, UiStyle.White, UiStyle.CardRadius);
        UiFactory.Stretch(back.rectTransform);
        back.raycastTarget = false;
        // The plate is 150 wide and 24 in from the left: centre -460 + 24 + 75 = -361, right edge
        // -286. The texts begin at TextLeft, -260, which leaves 26 between.
        var (_, _, icon) = WidgetParts.IconPlate(cell, 150, new Vector2(-CardWidth / 2 + 24 + 75, 30), "IconPlate");
        var left = TextLeft;
        var name = ScreenKit.Label("TextName", cell, UiStyle.BodySize, UiStyle.Body, new Vector2(left + inTextWidth / 2, 100), new Vector2(inTextWidth, 56),
            TextAnchor.MiddleLeft, true);
        UiBuild.ShrinkToFit(name, UiStyle.TinySize);
        var desc = ScreenKit.Label("TextDesc", cell, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(left + inTextWidth / 2, 30), new Vector2(inTextWidth, 80),
            TextAnchor.MiddleLeft);
        UiBuild.ShrinkToFit(desc);
        var bar = ScreenKit.Shape("Progress", cell, new Vector2(CardWidth - 48, 40), new Vector2(0, -CardHeight / 2 + 44), UiStyle.CardInset, 20);
        // The fill is 864 by 32 in a bar of 872 by 40, which leaves a rim of 4 all round.
        var fill = UiFactory.CreateRoundedImage("Fill", bar.transform, new Vector2(CardWidth - 56, 32), UiStyle.Good, 16);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        var text = ScreenKit.Label("TextProgress", bar.transform, UiStyle.TinySize, UiStyle.Body, Vector2.Zero, new Vector2(CardWidth - 48, 40), TextAnchor.MiddleCenter, true);
        var progress = bar.gameObject.AddComponent<ProgressUI>();
        progress.ImageProgress = fill;
        progress.TextProgress = text;
        return (cell, icon, name, desc, progress);
    }

    /// <summary>
    /// The text width comes to 460 - 330 - 95 + 260 = 295 less a gutter, so the texts end a gutter
    /// before x 35. That is the left edge of the collect plate, 190 wide and centred at 130; if it
    /// moves or grows, change 330 or 95 in the sum too.
    /// </summary>
    private static MissionElementUIV2 BuildMissionCard(Transform inParent, string inName, Kinds inKinds)
    {
        // the texts end a gutter before the collect button
        var face = CardFace(inParent, inName, CardWidth / 2 - 330 - 95 - UiStyle.Gutter - TextLeft);
        var ui = (MissionElementUIV2)face.Cell.gameObject.AddComponent(inKinds.MissionCard);
        ui.ImageIcon = face.Icon;
        ui.TextName = face.Name;
        ui.TextDesc = face.Desc;
        ui.Progress = face.Progress;
        ui.CollectButton = CollectButton(face.Cell, ui, "ButtonCollect", new Vector2(CardWidth / 2 - 330, 50), false, inKinds);
        // Centred at 340, this plate spans 245 to 435. The plain one ends at 225, so 20 lie
        // between them.
        ui.VipCollectButton = CollectButton(face.Cell, ui, "ButtonVipCollect", new Vector2(CardWidth / 2 - 120, 50), true, inKinds);
        return ui;
    }

    /// <summary>A reward over a collect plate, with the not-yet, locked and collected marks.</summary>
    private static MissionCollectButtonV2 CollectButton(Transform inCard, MissionElementUIV2 inCardUi, string inName, Vector2 inPosition, bool inVip, Kinds inKinds)
    {
        var size = new Vector2(190, 200);
        var plate = UiFactory.CreateRoundedImage(inName, inCard, size, inVip ? UiStyle.Gold : UiStyle.Primary, 28);
        plate.rectTransform.anchoredPosition = inPosition;
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        var colors = ColorBlock.defaultColorBlock;
        colors.disabledColor = new Color(0.8f, 0.8f, 0.8f, 1f);
        button.colors = colors;
        plate.gameObject.AddComponent<ClickFeedback>();
        var ui = (MissionCollectButtonV2)plate.gameObject.AddComponent(inKinds.CollectButton);
        ui.ParentUi = inCardUi;
        ui.ForVip = inVip;
        ui.ButtonCollect = button;
        var caption = ScreenKit.Key("Caption", plate.transform, inVip ? "Label_Vip" : "Label_Collect", UiStyle.TinySize, UiStyle.White, new Vector2(0, 74),
            new Vector2(180, 40), TextAnchor.MiddleCenter, true);
        UiBuild.Outlined(caption, inVip ? UiStyle.GoldOutline : UiStyle.PrimaryOutline, 2);
        ui.RewardUi = PlateReward(plate.transform);
        // The marks are added after the reward so that they lie over it. This one is no raycast
        // target, so the plate beneath still gets the tap.
        var unget = UiFactory.CreateRoundedImage("ImageUnget", plate.transform, size, UiStyle.Night.WithAlpha(0.35f), 28);
        unget.raycastTarget = false;
        ui.ImageUnget = unget.gameObject;
        var done = ScreenKit.Shape("ObjectCollected", plate.transform, size, Vector2.Zero, UiStyle.Night.WithAlpha(0.55f), 28);
        var check = UiFactory.CreateImage("Check", done.transform, new Vector2(110, 110), UiStyle.Good, BuiltinSprites.Check(64));
        check.raycastTarget = false;
        ui.ObjectCollected = done.gameObject;
        // The plain plate gets no such mark, and its ObjectLocked stays unassigned here.
        if (inVip)
        {
            // not a VIP: the plate greys over and wears the crown
            var locked = ScreenKit.Shape("ObjectLocked", plate.transform, size, Vector2.Zero, UiStyle.Night.WithAlpha(0.5f), 28);
            ScreenKit.IconImage("Crown", locked.transform, 80, new Vector2(0, 30), "crown");
            ui.ObjectLocked = locked.gameObject;
        }
        return ui;
    }

    /// <summary>The reward shown on a collect plate; the plate takes the tap.</summary>
    private static RewardIconUI PlateReward(Transform inPlate)
    {
        var reward = RewardTemplates.BuildRewardIcon(inPlate);
        // the icon says what the reward is; its name would be drawn at a tiny size's 0.62 on the orange plate
        RewardTemplates.DrawScaled(reward, 0.62f);
        ((RectTransform)reward.transform).anchoredPosition = new Vector2(0, -18);
        if (reward.ButtonDetail is not null) reward.ButtonDetail.enabled = false;
        // Graphics that caught raycasts would keep the tap from the plate's button. Passing true
        // includes inactive children, which could otherwise catch taps once shown.
        foreach (var graphic in reward.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        return reward;
    }

    private static AchievementElementUIV2 BuildAchievementCard(Transform inParent, string inName, Kinds inKinds)
    {
        // Starting at -260, 450 ends the texts at 190; the plate, 200 wide and centred at 330,
        // starts at 230.
        var face = CardFace(inParent, inName, 450);
        var ui = (AchievementElementUIV2)face.Cell.gameObject.AddComponent(inKinds.AchievementCard);
        ui.ImageIcon = face.Icon;
        ui.TextName = face.Name;
        ui.TextDesc = face.Desc;
        ui.Progress = face.Progress;
        var size = new Vector2(200, 200);
        var plate = UiFactory.CreateRoundedImage("ButtonCollect", face.Cell, size, UiStyle.Disabled, 28);
        plate.rectTransform.anchoredPosition = new Vector2(CardWidth / 2 - 130, 50);
        var colors = plate.gameObject.AddComponent<EnumColor>();
        // Keep Disabled first and Primary second, since the place in the list identifies the
        // colour.
        colors.Colors = [UiStyle.Disabled, UiStyle.Primary];
        ui.ColorBgCollectable = colors;
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        ui.ButtonCollect = button;
        ScreenKit.Key("Caption", plate.transform, "Label_Collect", UiStyle.TinySize, UiStyle.White, new Vector2(0, 76), new Vector2(190, 40), TextAnchor.MiddleCenter, true);
        ui.RewardUi = PlateReward(plate.transform);
        var full = ScreenKit.Shape("ObjectFullComplete", face.Cell, new Vector2(CardWidth, CardHeight), Vector2.Zero, UiStyle.Night.WithAlpha(0.25f), UiStyle.CardRadius);
        // The trophy has the collect plate's position, (330, 50), so it lands on the reward when
        // the veil is shown.
        ScreenKit.IconImage("Trophy", full.transform, 120, new Vector2(CardWidth / 2 - 130, 50), "trophy");
        full.gameObject.SetActive(false);
        ui.ObjectFullComplete = full.gameObject;
        return ui;
    }
}

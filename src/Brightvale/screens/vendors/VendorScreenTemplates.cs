/*
 * Builds the object trees of the two vendor screens in code and wires their fields and buttons.
 * Each public builder starts from an inactive root, puts the cell templates on a shelf, places the
 * rows and the info card, binds the clicks, and activates the root last. SlotRow, CardRow and
 * SortButton make the parts both screens share, so a change there reaches both. Vertical positions
 * are stacked from the screen edges, each offset computed from the part beneath or above it.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Screens.Menu;
using Brightvale.UI.Layout;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// "UIPrefabs/MainMenuVendorsPageV2" and "UIPrefabs/VendorEditPanel": the slot row under the top bar,
/// the vendor cards above the page bar, the level-and-rank card between them, and the market in view
/// in the middle. Cells are "VendorSlotButton_{n}" and "VendorElement_{n}".
/// </summary>
public static class VendorScreenTemplates
{
    public const string SlotTemplateName = "VendorSlotButton";
    public const string CardTemplateName = "VendorElement";

    /// <summary>
    /// The page stacks its lower parts upward from the page bar; the edit panel uses a plain margin
    /// of 24 instead.
    /// </summary>
    private const float Bottom = MainMenuTemplates.PageBarHeight;
    /// <summary>
    /// Height of the card band. Both builders also add it when placing the controls above the band,
    /// so changing it moves them too.
    /// </summary>
    internal const float RowHeight = 300f;

    public static GameObject BuildVendorsPage()
    {
        var root = UiBuild.PanelRoot("MainMenuVendorsPageV2");
        // Stays inactive until every field is set. Components such as VendorSortingUI hook their
        // buttons in Awake and skip a button that is still null.
        root.SetActive(false);
        var page = root.AddComponent<MainMenuVendorsPageV2>();
        var shelf = ScreenKit.TemplateShelf(root.transform);
        page.Editing.PrefabSlot = VendorWidgetTemplates.BuildSlot(shelf, SlotTemplateName);
        page.Editing.PrefabVendor = VendorWidgetTemplates.BuildCard(shelf, CardTemplateName);

        // Offsets from the top edge are negative: the strip begins 14 below the top bar.
        var slots = SlotRow(root.transform, -MainMenuTemplates.TopBarHeight - 14);
        page.Editing.SlotRoot = slots.Content;
        page.Editing.FocusSlots = slots.Focus;

        var cards = CardRow(root.transform, Bottom + 12);
        page.Editing.SlideInVendors = cards.SlideIn;
        page.Editing.FocusVendors = cards.Focus;

        // The base line for everything above the card row: its bottom gap of 12, the 300 of the
        // row and a gap of 8, so Bottom + 320. Buttons are centred 44 above it and the info card
        // starts 100 above it.
        var strip = Bottom + 12 + RowHeight + 8;
        // The button is 300 wide and placed by its centre, so 24 + 150 puts its left edge 24 from
        // the side.
        page.Editing.SortingUi = SortButton(root.transform, new Vector2(24 + 150, strip + 44));
        var toggle = UiFactory.CreateImage("ButtonShowHide", root.transform, new Vector2(200, 76), UiStyle.Secondary, BuiltinSprites.RoundedRect(38));
        UiFactory.Place(toggle.rectTransform, new Vector2(1, 0), new Vector2(1, 0.5f), new Vector2(-24, strip + 44), new Vector2(200, 76));
        // Both captions share one spot and size, so they overlap whenever both are active; the
        // page receives each object to switch them.
        var show = ScreenKit.Key("ImageShow", toggle.transform, "Label_Close", UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(190, 70), TextAnchor.MiddleCenter, true);
        var hide = ScreenKit.Key("ImageHide", toggle.transform, "Label_Details", UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(190, 70), TextAnchor.MiddleCenter, true);
        page.ButtonShowHide = toggle.gameObject.AddComponent<Button>();
        page.ButtonShowHide.targetGraphic = toggle;
        toggle.gameObject.AddComponent<ClickFeedback>();
        page.ImageShow = show.gameObject;
        page.ImageHide = hide.gameObject;

        // Centred with 48 taken off the design width, which leaves a margin of 24 on each side.
        var infoSize = new Vector2(Screen.DesignWidth - 48, VendorWidgetTemplates.InfoHeight);
        var info = VendorWidgetTemplates.BuildInfo(root.transform, infoSize, out var controls, out var edit);
        UiFactory.Place((RectTransform)info.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, strip + 100), infoSize);
        page.Editing.InfoUi = info;
        page.RankLevelUpUi = controls;
        page.Editing.DetailUi = edit;
        // The listeners bind to the Editing object that exists now; replacing it later would leave
        // the buttons calling the old one. BuildInfo must have set the buttons, since a null one
        // throws here.
        info.ButtonLevelUp!.onClick.AddPersistentListener(page.Editing.OnButtonLevelUpClicked);
        info.ButtonLevelUp10!.onClick.AddPersistentListener(page.Editing.OnButtonLevelUp10Clicked);
        // Ranking up goes to the screen itself, while levelling, applying and removing go to the
        // shared Editing object.
        info.ButtonRankUp!.onClick.AddPersistentListener(page.OnButtonRankUpClicked);
        edit.ButtonApply!.onClick.AddPersistentListener(page.Editing.OnButtonVendorApplyClicked);
        edit.ButtonRemove!.onClick.AddPersistentListener(page.Editing.OnButtonVendorRemoveClicked);

        var detailSize = new Vector2(620, 420);
        var detail = VendorWidgetTemplates.BuildDetail(root.transform, detailSize);
        // Sits 24 above the top of the info card, whose bottom is at strip + 100.
        UiFactory.Place((RectTransform)detail.transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(24, strip + 100 + infoSize.Y + 24), detailSize);
        page.VendorDetailUi = detail;
        detail.gameObject.SetActive(false);

        page.VendorRankUp = VendorWidgetTemplates.BuildRankUp(root.transform);
        // Added after the other children. New parts belong above this call, or they would follow
        // the mask in sibling order.
        UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Builds the edit panel on the same plan as the page, with its own title and close button in
    /// place of the menu bars. It has no show/hide toggle, vendor detail or rank-up confirmation,
    /// and adds a preview pill and a popup list.
    /// </summary>
    public static GameObject BuildEditPanel()
    {
        var root = UiBuild.PanelRoot("VendorEditPanel");
        root.SetActive(false);
        var panel = root.AddComponent<VendorEditPanel>();
        var shelf = ScreenKit.TemplateShelf(root.transform);
        panel.Editing.PrefabSlot = VendorWidgetTemplates.BuildSlot(shelf, SlotTemplateName);
        panel.Editing.PrefabVendor = VendorWidgetTemplates.BuildCard(shelf, CardTemplateName);

        var title = UiBuild.Card("TitleCard", root.transform, new Vector2(620, 110));
        UiFactory.Place(title, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(620, 110));
        ScreenKit.Key("TextTitle", title, "Label_Vendors", UiStyle.HeadingSize, UiStyle.Body, Vector2.Zero, new Vector2(560, 90), TextAnchor.MiddleCenter, true);
        var close = UiFactory.CreateImage("ButtonClose", root.transform, new Vector2(110, 110), UiStyle.Secondary, BuiltinSprites.Circle(128));
        // Placed by its centre at -95, level with the title card's middle: 40 down plus half of
        // 110.
        UiFactory.Place(close.rectTransform, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-90, -95), new Vector2(110, 110));
        var x = ScreenKit.Label("Text", close.transform, UiStyle.TitleSize, UiStyle.White, new Vector2(0, 4), new Vector2(110, 110), TextAnchor.MiddleCenter, true);
        x.text = "×";
        panel.ButtonClose = close.gameObject.AddComponent<Button>();
        panel.ButtonClose.targetGraphic = close;
        close.gameObject.AddComponent<ClickFeedback>();

        // The title card ends at -150 (40 + 110), so the row starts 20 below it.
        var slots = SlotRow(root.transform, -170);
        panel.Editing.SlotRoot = slots.Content;
        panel.Editing.FocusSlots = slots.Focus;
        var cards = CardRow(root.transform, 24);
        panel.Editing.SlideInVendors = cards.SlideIn;
        panel.Editing.FocusVendors = cards.Focus;
        // Works out to 332, which centres the sorting button at 376 and starts the info card at
        // 432.
        var strip = 24 + RowHeight + 8;
        panel.Editing.SortingUi = SortButton(root.transform, new Vector2(24 + 150, strip + 44));

        var infoSize = new Vector2(Screen.DesignWidth - 48, VendorWidgetTemplates.InfoHeight);
        // The level-and-rank controls are discarded, as this panel takes just the card and its
        // edit part.
        var info = VendorWidgetTemplates.BuildInfo(root.transform, infoSize, out _, out var edit);
        UiFactory.Place((RectTransform)info.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, strip + 100), infoSize);
        panel.Editing.InfoUi = info;
        panel.Editing.DetailUi = edit;
        info.ButtonLevelUp!.onClick.AddPersistentListener(panel.Editing.OnButtonLevelUpClicked);
        info.ButtonLevelUp10!.onClick.AddPersistentListener(panel.Editing.OnButtonLevelUp10Clicked);
        info.ButtonRankUp!.onClick.AddPersistentListener(panel.OnButtonRankUpClicked);
        edit.ButtonApply!.onClick.AddPersistentListener(panel.Editing.OnButtonVendorApplyClicked);
        edit.ButtonRemove!.onClick.AddPersistentListener(panel.Editing.OnButtonVendorRemoveClicked);

        // The pill's bottom edge lies 40 above the info card; it starts hidden.
        var preview = WidgetPill("PreviewObject", root.transform, "Label_Preview", new Vector2(0, strip + 100 + infoSize.Y + 40));
        preview.SetActive(false);
        panel.PreviewObject = preview;
        var popup = root.AddComponent<PopupObjects>();
        // Just the title and the info card are listed; the slot and card rows are left out.
        popup.Objects = [title.gameObject, info.gameObject];
        panel.PopupOpening = popup;
        UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    /// <summary>The slot row: a card-coloured strip holding one button per stall.</summary>
    private static (GameObject Content, ScrollRectFocus Focus) SlotRow(Transform inRoot, float inTop)
    {
        // The strip is 40 taller than a slot and the scroll area 8 shorter than the strip, which
        // leaves a slot 32 to spare.
        var size = new Vector2(Screen.DesignWidth - 48, VendorWidgetTemplates.SlotSize.Y + 40);
        var strip = UiBuild.Card("SlotStrip", inRoot, size);
        UiFactory.Place(strip, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, inTop), size);
        var (scroll, layout) = ScreenKit.Row("SlotScroll", strip, size - new Vector2(24, 8), Vector2.Zero, 16, 12);
        var focus = scroll.gameObject.AddComponent<ScrollRectFocus>();
        focus.Target = scroll;
        // Content is the layout object inside the scroll, where the cells go, not the scroll or
        // the strip.
        return (layout.gameObject, focus);
    }

    /// <summary>The card row: a sliding list of vendor cards on a translucent band.</summary>
    internal static (SlideInLayoutGroup SlideIn, ScrollRectFocus Focus) CardRow(Transform inRoot, float inBottom)
    {
        // Spans the full design width, unlike the slot strip with its side margins.
        var size = new Vector2(Screen.DesignWidth, RowHeight);
        var band = UiFactory.CreateImage("CardBand", inRoot, size, UiStyle.Night.WithAlpha(0.55f), BuiltinSprites.RoundedRect(UiStyle.CardRadius));
        UiFactory.Place(band.rectTransform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, inBottom), size);
        var (scroll, layout) = ScreenKit.Row("SlideInVendors", band.transform, size - new Vector2(0, 12), Vector2.Zero, UiStyle.Gutter, 24);
        // The slide-in and focus components sit on the scroll's own object, so both act on the
        // same scroll rect.
        var slide = scroll.gameObject.AddComponent<SlideInLayoutGroup>();
        slide.ScrollRect = scroll;
        slide.LayoutGroup = layout;
        var focus = scroll.gameObject.AddComponent<ScrollRectFocus>();
        focus.Target = scroll;
        return (slide, focus);
    }

    /// <summary>The sorting button: its label follows the order shared by every vendor list.</summary>
    internal static VendorSortingUI SortButton(Transform inRoot, Vector2 inPosition)
    {
        var button = UiBuild.SecondaryButton("ButtonSorting", inRoot, "", Vector2.Zero, new Vector2(300, 76));
        UiFactory.Place((RectTransform)button.transform, new Vector2(0, 0), new Vector2(0.5f, 0.5f), inPosition, new Vector2(300, 76));
        var label = UiBuild.ButtonText(button)!;
        label.fontSize = UiStyle.TinySize;
        var texts = label.gameObject.AddComponent<EnumText>();
        // One key per order, at the index VendorSortingUI passes to SetEnum: order 0 shows
        // "Label_Sorting_0". A new EVendorSorting value lengthens the list by itself but needs its
        // own localized text.
        texts.Texts = Enumerable.Range(0, VendorSortingUI.SortingCount).Select(i => "Label_Sorting_" + i).ToList();
        // Marks the entries as localization keys rather than finished texts.
        texts.Localization = true;
        button.gameObject.AddComponent<ClickFeedback>();
        var ui = button.gameObject.AddComponent<VendorSortingUI>();
        ui.EnumTextSorting = texts;
        // Assigned after AddComponent, so the root must still be inactive for
        // VendorSortingUI.Awake to find it.
        ui.ButtonSorting = button;
        return ui;
    }

    /// <summary>
    /// Makes a small captioned pill. The position is that of its bottom centre, measured from the
    /// bottom centre of the parent, and replaces the zero position given to Pill.
    /// </summary>
    private static GameObject WidgetPill(string inName, Transform inRoot, string inKey, Vector2 inBottomCentre)
    {
        var pill = Brightvale.UI.WidgetTemplates.WidgetParts.Pill(inName, inRoot, new Vector2(320, 64), Vector2.Zero);
        UiFactory.Place(pill.rectTransform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), inBottomCentre, new Vector2(320, 64));
        ScreenKit.Key("Text", pill.transform, inKey, UiStyle.SmallSize, UiStyle.Gold, Vector2.Zero, new Vector2(300, 60), TextAnchor.MiddleCenter, true);
        return pill.gameObject;
    }
}

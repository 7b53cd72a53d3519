/*
 * Assembles the vendor selection screen in code and returns it as one GameObject, which OoguiSetup
 * registers as the template for OoguiSelectPanel.Name. BuildPanel lays out the screen and stores
 * the parts the panel works with in the fields of the OoguiSelectPanel on the root.
 * BuildVendorCell and BuildSlot make the two repeated pieces, which BuildPanel leaves on an
 * inactive shelf as the panel's templates. The methods keep no state and share only the two sizes,
 * from which the rows are measured too.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Layout;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// "UIPrefabs/OoguiSelectPanel": the stage's card (icon, name, dishes to eat, the table's limit, its favourite
/// kinds and contestants), the five places ("OoguiVendorSlot_{n}") and the offered vendors ("VendorElement_{n}")
/// sliding in above the join button.
/// </summary>
public static class OoguiSelectTemplates
{
    /// <summary>
    /// The vendor band and its scroll view take their heights from this: 270 gives a band of 330
    /// and a view of 310, which leaves 20 above and below a cell for its selection ring.
    /// </summary>
    public static readonly Vector2 CellSize = new(220, 270);
    /// <summary>
    /// Five slots of 172 take 860 of the row's 952 (the card's 1000 less 48), which leaves 92 for
    /// the gaps; a wider slot must still fit that sum.
    /// </summary>
    public static readonly Vector2 SlotSize = new(172, 220);

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("OoguiSelectPanel");
        // Switched off before the panel script is added, so that it does not wake while its fields
        // are still null; the SetActive(true) at the end starts it with everything in place.
        root.SetActive(false);
        var panel = root.AddComponent<OoguiSelectPanel>();
        UiBuild.Dim(root.transform);
        // The shelf stays inactive after the root is switched on, so the four templates on it are
        // not shown; a copy needs an active parent to appear.
        var shelf = UiFactory.CreateRect("Templates", root.transform, Vector2.Zero);
        shelf.gameObject.SetActive(false);
        panel.VendorTemplate = BuildVendorCell(shelf);
        panel.SlotTemplate = BuildSlot(shelf);
        panel.FavoriteTemplate = OoguiKit.Favorite(shelf, "Favorite");
        panel.CustomerTemplate = OoguiKit.Contestant(shelf, "Customer", 110);

        var size = new Vector2(1000, 1640);
        var card = UiBuild.Card("Card", root.transform, size);
        card.anchoredPosition = new Vector2(0, -20);
        var title = UiBuild.Ribbon(card, "", 640);
        title.gameObject.AddComponent<TextLocalize>().Key = "Label_OoguiChooseVendors";
        panel.ButtonClose = OoguiKit.RoundButton("ButtonClose", card, "×", new Vector2(1, 1), new Vector2(-40, -40), 96);
        // Heights on the card are measured from its centre, so top is 820 and the parts stack
        // downwards: stage plate from 715 to 385, slots from 320 to 100, vendor band from -85 to
        // -415, join button at -710. The offsets are fixed, so a taller part needs its neighbours
        // moved.
        var top = size.Y / 2;

        var stage = OoguiKit.Plate("StagePlate", card, new Vector2(size.X - 64, 330), new Vector2(0, top - 270), UiStyle.CardInset, 28);
        var icon = OoguiKit.Disc("IconPlate", stage.transform, 150, new Vector2(-340, 60), UiStyle.Gold);
        panel.ImageIcon = OoguiKit.Picture("ImageIcon", icon.transform, new Vector2(110, 110), Vector2.Zero);
        panel.TextName = OoguiKit.Text("TextName", stage.transform, UiStyle.HeadingSize, UiStyle.Body, new Vector2(80, 110), new Vector2(640, 60), TextAnchor.MiddleLeft);
        panel.TextRequire = OoguiKit.Text("TextRequire", stage.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(80, 50), new Vector2(640, 46), TextAnchor.MiddleLeft, false);
        panel.TextLimit = OoguiKit.Text("TextLimit", stage.transform, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(80, 4), new Vector2(640, 46), TextAnchor.MiddleLeft, false);
        var favorites = OoguiKit.CentredRow("FavoriteRoot", stage.transform, new Vector2(520, 60), new Vector2(-170, -100), 12);
        panel.FavoriteRoot = favorites;
        var customers = OoguiKit.CentredRow("CustomerRoot", stage.transform, new Vector2(380, 120), new Vector2(250, -90), 8);
        panel.CustomerRoot = customers;

        OoguiKit.Caption("LabelSlots", card, "Label_Vendors", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-size.X / 2 + 150, top - 480), new Vector2(260, 44), TextAnchor.MiddleLeft);
        var slots = OoguiKit.CentredRow("SlotRoot", card, new Vector2(size.X - 48, SlotSize.Y), new Vector2(0, top - 610), 12);
        panel.SlotRoot = slots;

        var band = OoguiKit.Plate("VendorBand", card, new Vector2(size.X - 32, CellSize.Y + 60), new Vector2(0, -250), UiStyle.NightLow, 28);
        var scroll = UiFactory.CreateScrollView("SlideInVendors", band.transform, new Vector2(size.X - 48, CellSize.Y + 40), Color.Clear, false);
        var content = scroll.content!;
        var layout = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = UiStyle.Gutter;
        layout.padding = new RectOffset(20, 20, 0, 0);
        layout.childAlignment = TextAnchor.MiddleLeft;
        // The cells keep the size they were built with and the group only places them side by
        // side; with control or expansion on, it would resize them or spread them out.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        // The content widens with its cells, which gives the view something to scroll: three cells
        // need 20 + 3 * 220 + 20 = 700 plus two gutters.
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var slide = scroll.gameObject.AddComponent<SlideInLayoutGroup>();
        slide.ScrollRect = scroll;
        slide.LayoutGroup = layout;
        panel.SlideIn = slide;
        var none = OoguiKit.Caption("ObjectNoDispatchableVendor", band.transform, "Msg_OoguiNoVendor", UiStyle.BodySize, UiStyle.White, Vector2.Zero,
            new Vector2(size.X - 120, 120));
        none.gameObject.SetActive(false);
        panel.ObjectNoDispatchableVendor = none.gameObject;

        panel.ButtonJoin = OoguiKit.Button("ButtonJoin", card, "Label_OoguiJoin", new Vector2(0, -size.Y / 2 + 110), new Vector2(520, UiStyle.ButtonHeight));
        UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    /// <summary>An offered vendor: its dish, its cooking time and its stars; the orange ring while chosen.</summary>
    public static OoguiVendorElement BuildVendorCell(Transform inParent)
    {
        var card = UiBuild.Card("VendorElement", inParent, CellSize);
        // A transparent image on the cell itself gives the button a graphic that takes taps
        // between the pictures too.
        var hit = card.gameObject.AddComponent<Image>();
        hit.color = Color.Clear;
        // The ring is a plate of 238 by 288, 9 beyond the cell on each side. As first sibling it
        // is drawn behind the card's other children; later in the order it would cover those
        // before it.
        var selected = OoguiKit.Plate("ObjectSelected", card, CellSize + new Vector2(18, 18), Vector2.Zero, UiStyle.Primary, UiStyle.CardRadius + 8);
        selected.transform.SetAsFirstSibling();
        selected.gameObject.SetActive(false);
        var plate = OoguiKit.Disc("Plate", card, 150, new Vector2(0, 40), UiStyle.CardInset);
        var icon = OoguiKit.Picture("ImageBigIcon", plate.transform, new Vector2(120, 120), Vector2.Zero);
        var clock = OoguiKit.Picture("IconTime", card, new Vector2(34, 34), new Vector2(-62, -70), OoguiSprites.Icon("IconTime"));
        _ = clock;
        var time = OoguiKit.Text("TextTime", card, UiStyle.SmallSize, UiStyle.Body, new Vector2(18, -70), new Vector2(140, 44), TextAnchor.MiddleLeft);
        var stars = OoguiKit.Stars(card, new Vector2(0, -108), CellSize.X - 40);
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        card.gameObject.AddComponent<ClickFeedback>();
        var ui = card.gameObject.AddComponent<OoguiVendorElement>();
        ui.ImageBigIcon = icon;
        ui.TextTime = time;
        ui.StarUi = stars;
        ui.ObjectSelected = selected.gameObject;
        ui.ButtonElement = button;
        return ui;
    }

    /// <summary>One of the five places: empty with its number, or the chosen vendor with its time and stars.</summary>
    public static OoguiVendorSlot BuildSlot(Transform inParent)
    {
        var plate = UiFactory.CreateRoundedImage("OoguiVendorSlot", inParent, SlotSize, UiStyle.CardInset, 28);
        var dashed = OoguiKit.Plate("Inner", plate.transform, SlotSize - new Vector2(20, 20), Vector2.Zero, UiStyle.CardBorder.WithAlpha(0.45f), 22);
        _ = dashed;
        var plus = OoguiKit.Text("EmptyRoot", plate.transform, UiStyle.TitleSize, UiStyle.BodySecondary.WithAlpha(0.6f), new Vector2(0, 8), SlotSize);
        plus.text = "+";
        // FilledRoot holds only the disc and the picture, as EmptyRoot is only the plus sign. The
        // value text and the stars hang on the plate itself, so switching FilledRoot off does not
        // hide them.
        var iconPlate = OoguiKit.Disc("FilledRoot", plate.transform, 124, new Vector2(0, 32), UiStyle.Card);
        var icon = OoguiKit.Picture("ImageBigIcon", iconPlate.transform, new Vector2(104, 104), Vector2.Zero);
        var value = OoguiKit.Text("TextValue", plate.transform, UiStyle.TinySize, UiStyle.Body, new Vector2(0, -52), new Vector2(SlotSize.X, 36));
        var stars = OoguiKit.Stars(plate.transform, new Vector2(0, -86), SlotSize.X - 20, 22);
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        var ui = plate.gameObject.AddComponent<OoguiVendorSlot>();
        ui.ImageBigIcon = icon;
        ui.TextValue = value;
        ui.StarUi = stars;
        ui.ButtonSlot = button;
        ui.EmptyRoot = plus.gameObject;
        ui.FilledRoot = iconPlate.gameObject;
        return ui;
    }
}

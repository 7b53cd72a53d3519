/*
 * Assembles the detail panel's object tree in code and wires the parts into its
 * UniversalDetailPanel component. BuildUniversalDetailPanel creates the veil and the close button,
 * then has one builder per card make the card, add its UI component and fill that component's
 * references. IconCard supplies the layout shared by the item and reward cards, and TextBlock the
 * name and description shared by the vendor and customer cards. The builders leave the texts for
 * data empty, to be filled when something is shown.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Detail;
using Brightvale.UI.Templates;

namespace Brightvale.UI.WidgetTemplates;

/// <summary>
/// "UIPrefabs/UniversalDetailPanel": a clear full-screen "ButtonClose" (a tap anywhere closes),
/// the "ImageDarkBg" veil and one cream card per kind of data.
/// </summary>
public static class DetailTemplates
{
    public static GameObject BuildUniversalDetailPanel()
    {
        var root = UiBuild.PanelRoot("UniversalDetailPanel");
        var dark = UiBuild.Dim(root.transform, "ImageDarkBg");
        // The veil must not take the tap, which belongs to ButtonClose.
        dark.raycastTarget = false;
        // The button needs a graphic to receive taps, so a fully transparent image serves. Its
        // zero size is only a start, as Stretch then fits it to the root.
        var catcher = UiFactory.CreateImage("ButtonClose", root.transform, Vector2.Zero, Color.Clear);
        UiFactory.Stretch(catcher.rectTransform);
        var close = catcher.gameObject.AddComponent<Button>();
        // The image is invisible, so no pressed or highlighted look is wanted on it.
        close.transition = Selectable.Transition.None;
        var panel = root.AddComponent<UniversalDetailPanel>();
        panel.ImageDarkBg = dark;
        panel.ButtonClose = close;
        // The builders return the common base type, which lets the panel keep the different cards
        // in one list.
        panel.DetailUis.Add(BuildItemCard(root.transform));
        panel.DetailUis.Add(BuildRewardCard(root.transform));
        panel.DetailUis.Add(BuildMessageCard(root.transform));
        panel.DetailUis.Add(BuildVendorCard(root.transform));
        panel.DetailUis.Add(BuildCustomerCard(root.transform));
        var debug = UiFactory.CreateRect("DebugRoot", root.transform, new Vector2(10, 10));
        panel.TextDebug = UiBuild.Label("TextDebug", debug, "", UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(10, 10));
        panel.DebugRoot = debug.gameObject;
        // Debug output starts hidden, though its references are already set on the panel.
        debug.gameObject.SetActive(false);
        panel.UseDoTweenAnimation = false;
        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        return root;
    }

    private static RectTransform Card(string inName, Transform inParent, Vector2 inSize)
    {
        var card = UiBuild.Card(inName, inParent, inSize);
        // The cards share one parent, so each starts inactive; otherwise they would appear on top
        // of each other.
        card.gameObject.SetActive(false);
        return card;
    }

    /// <summary>An icon plate on the left, the bold name and the description on the right.</summary>
    private static (RectTransform Card, Image Icon, Text Name, Text Desc) IconCard(string inName, Transform inParent)
    {
        // Offsets count from the card's centre. The card spans -330 to 330, the 170 wide plate at
        // -210 covers -295 to -125, and the 400 wide texts at 95 cover -105 to 295, leaving a 20
        // gap and equal margins of 35.
        var card = Card(inName, inParent, new Vector2(660, 300));
        var (_, _, icon) = WidgetParts.IconPlate(card, 170, new Vector2(-210, 0));
        var name = UiBuild.Label("TextName", card, "", UiStyle.HeadingSize, UiStyle.Body, new Vector2(95, 80), new Vector2(400, 70), TextAnchor.MiddleLeft, true);
        // A long name shrinks to fit its single box, down to SmallSize; the description keeps a
        // fixed size.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = UiStyle.SmallSize;
        name.resizeTextMaxSize = UiStyle.HeadingSize;
        var desc = UiBuild.Label("TextDesc", card, "", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(95, -30), new Vector2(400, 150), TextAnchor.UpperLeft);
        return (card, icon, name, desc);
    }

    private static BaseUniversalDetailUI BuildItemCard(Transform inParent)
    {
        var (card, icon, name, desc) = IconCard("UniversalItemDataUI", inParent);
        // The card's lower edge is at -150, so a button centred at -190 hangs mostly below the
        // card and takes no room from the description.
        var use = UiBuild.PrimaryButton("ButtonUse", card, UiText.Get("Label_Apply", "套用"), new Vector2(0, -190), new Vector2(240, UiStyle.SmallButtonHeight));
        use.gameObject.SetActive(false);
        var ui = card.gameObject.AddComponent<UniversalItemDataUI>();
        ui.ImageIcon = icon;
        ui.TextName = name;
        ui.TextDesc = desc;
        ui.ButtonUse = use;
        return ui;
    }

    /// <summary>
    /// Uses the item card's layout without a button, so only the icon and the two texts need
    /// wiring.
    /// </summary>
    private static BaseUniversalDetailUI BuildRewardCard(Transform inParent)
    {
        var (card, icon, name, desc) = IconCard("UniversalRewardDetailUI", inParent);
        var ui = card.gameObject.AddComponent<UniversalRewardDetailUI>();
        ui.ImageIcon = icon;
        ui.TextName = name;
        ui.TextDesc = desc;
        return ui;
    }

    private static BaseUniversalDetailUI BuildMessageCard(Transform inParent)
    {
        var card = Card("UniversalMessageDetailUI", inParent, new Vector2(660, 320));
        var ui = card.gameObject.AddComponent<UniversalMessageDetailUI>();
        ui.TextTitle = UiBuild.Label("TextTitle", card, "", UiStyle.HeadingSize, UiStyle.Body, new Vector2(0, 100), new Vector2(580, 70), TextAnchor.MiddleCenter, true);
        // The rule sits between the texts: the title reaches down to 65, the rule covers 53 to 59
        // and the description starts at 45.
        var rule = UiFactory.CreateRoundedImage("Rule", card, new Vector2(560, 6), UiStyle.CardBorder, 3);
        rule.rectTransform.anchoredPosition = new Vector2(0, 56);
        ui.TextDesc = UiBuild.Label("TextDesc", card, "", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, -50), new Vector2(580, 190), TextAnchor.UpperCenter);
        return ui;
    }

    private static BaseUniversalDetailUI BuildVendorCard(Transform inParent)
    {
        var card = Card("UniversalVendorDataUI", inParent, new Vector2(860, 1000));
        UiBuild.Ribbon(card, UiText.Get("Label_Vendors", "攤位"));
        var ui = card.gameObject.AddComponent<UniversalVendorDataUI>();
        // Within the card's -500 to 500, the 600 high view centred at 110 covers -190 to 410, and
        // the 240 high text block at -330 covers -450 to -210, so they stay 20 apart. Changing one
        // height means moving the other part.
        ui.ModelView = PreviewTemplates.BuildModelView(card, new Vector2(760, 600), new Vector2(0, 110));
        ui.DetailUi = TextBlock(card, new Vector2(0, -330));
        return ui;
    }

    private static BaseUniversalDetailUI BuildCustomerCard(Transform inParent)
    {
        // This card has no model view, so it is less than half as high as the vendor card.
        var card = Card("UniversalCustomerDataUI", inParent, new Vector2(760, 460));
        UiBuild.Ribbon(card, UiText.Get("Label_Customers", "顧客"));
        var ui = card.gameObject.AddComponent<UniversalCustomerDataUI>();
        ui.DetailUi = TextBlock(card, new Vector2(0, -30));
        return ui;
    }

    private static DetailTextBlock TextBlock(Transform inParent, Vector2 inPosition)
    {
        // In the block's -120 to 120, the name covers 35 to 105 and the description -110 to 30, so
        // the two do not overlap.
        var block = UiFactory.CreateRect("DetailUi", inParent, new Vector2(700, 240));
        block.anchoredPosition = inPosition;
        var ui = block.gameObject.AddComponent<DetailTextBlock>();
        ui.TextName = UiBuild.Label("TextName", block, "", UiStyle.HeadingSize, UiStyle.Body, new Vector2(0, 70), new Vector2(680, 70), TextAnchor.MiddleCenter, true);
        ui.TextDesc = UiBuild.Label("TextDesc", block, "", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, -40), new Vector2(680, 140), TextAnchor.UpperCenter);
        return ui;
    }
}

/*
 * Builds the dialog box's object tree in code. Build makes the root and its DialogBox, then calls
 * one builder per dialog kind and stores the results by EDialogType value. The builders start with
 * Content, which makes the card, its component and its ribbon, then add widgets, hand references
 * to the component and wire clicks to its handlers. OkCancel, TitleAndMessage and ButtonRowY hold
 * the layout that several cards share. Positions are offsets from the parent's centre, y upward,
 * except where UiFactory.Place gives an anchor. The cards share one window, so Build switches them
 * off at the end.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Costs;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Effects;
using Brightvale.UI.Layout;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.UI.Templates;

/// <summary>
/// "UIPrefabs/DialogBox": a dark veil, the "Window" that pops, and one content card per dialog
/// kind at the index of its kind; the unused index 6 has no entry.
/// </summary>
public static class DialogBoxTemplate
{
    /// <summary>
    /// Used with centres at x -200 and 200: the buttons span -380 to -20 and 20 to 380, which
    /// leaves a gap of 40 between them.
    /// </summary>
    private static readonly Vector2 TwoButtonSize = new(360, UiStyle.ButtonHeight);

    /// <summary>
    /// The veil, the window and the front mask are added to the root in that order. The cards go
    /// into the window afterwards, so they do not disturb the order of the root's children.
    /// </summary>
    public static GameObject Build()
    {
        var root = UiBuild.PanelRoot("DialogBox");
        var dialog = root.AddComponent<DialogBox>();
        dialog.UseDoTweenAnimation = true;
        UiBuild.Dim(root.transform);
        var window = UiBuild.Group("Window", root.transform);
        dialog.PopTarget = window;
        dialog.FrontMask = UiBuild.FrontMask(root.transform).transform;

        // Sized from Pause, so Pause has to remain the highest kind built here: a kind with a
        // larger value would be written past the end of the array and throw.
        var contents = new BaseDialogUI?[(int)EDialogType.Pause + 1];
        contents[(int)EDialogType.Message] = Message(window, dialog);
        contents[(int)EDialogType.PayConfirm] = PayConfirm(window, dialog);
        contents[(int)EDialogType.AuthType] = AuthType(window, dialog);
        contents[(int)EDialogType.EmailLogin] = EmailLogin(window, dialog);
        contents[(int)EDialogType.HeadIcon] = HeadIcon(window, dialog);
        contents[(int)EDialogType.PlayerRankUp] = PlayerRankUp(window, dialog);
        contents[(int)EDialogType.CustomerInvited] = CustomerInvited(window, dialog);
        contents[(int)EDialogType.PlayerName] = PlayerName(window, dialog);
        contents[(int)EDialogType.QRCode] = QRCode(window, dialog);
        contents[(int)EDialogType.Pause] = Pause(window, dialog);
        // Empty slots are kept as null. Filtering them out would shift the later entries, and a
        // kind's value would no longer be its index.
        dialog.DialogUIs = contents.ToList();
        // The cards overlap in the same window, so none is left active in the template; the null
        // check skips slots without a builder.
        foreach (var c in contents)
            if (c is not null) c.gameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Common start of the dialog builders: a card named after the component type, the component on
    /// that card, its link back to the dialog box, and the title ribbon. The card is returned
    /// through the out parameter because the caller parents its widgets to it. An empty title is
    /// passed where the builder binds the ribbon's label to the component instead.
    /// </summary>
    private static T Content<T>(RectTransform inWindow, DialogBox inDialog, Vector2 inSize, string inTitle, out RectTransform outCard) where T : BaseDialogUI
    {
        outCard = UiBuild.Card(typeof(T).Name, inWindow, inSize, new Vector2(0, 20));
        var content = outCard.gameObject.AddComponent<T>();
        content.MyParent = inDialog;
        UiBuild.Ribbon(outCard, inTitle);
        return content;
    }

    /// <summary>
    /// Centre height of a button row whose lower edge lies one Padding above the card's bottom. A
    /// card 640 high has its bottom at -320, and Padding plus half a button height is added to
    /// that. It reads sizeDelta, so the card must already have its final size.
    /// </summary>
    private static float ButtonRowY(RectTransform inCard) => -inCard.sizeDelta.Y / 2 + UiStyle.Padding + UiStyle.ButtonHeight / 2;

    /// <summary>
    /// Adds the Cancel and OK pair in the bottom row and wires both to the content component. The
    /// outer edges lie at x -380 and 380, so the card has to be wider than 760. The buttons come
    /// back as out parameters for dialogs that keep references; the others discard them.
    /// </summary>
    private static void OkCancel(RectTransform inCard, BaseDialogUI inContent, out Button outOk, out Button outCancel)
    {
        var y = ButtonRowY(inCard);
        outCancel = UiBuild.SecondaryButton("ButtonCancel", inCard, UiText.Get(UiText.Cancel, "取消"), new Vector2(-200, y), TwoButtonSize);
        outCancel.onClick.AddPersistentListener(inContent.OnButtonCancelCallback);
        outOk = UiBuild.PrimaryButton("ButtonOk", inCard, UiText.Get(UiText.Ok, "確定"), new Vector2(200, y), TwoButtonSize);
        outOk.onClick.AddPersistentListener(inContent.OnButtonOkClicked);
    }

    /// <summary>The ribbon's title label and a message label that shrinks long texts to fit.</summary>
    private static (Text Title, Text Message) TitleAndMessage(RectTransform inCard)
    {
        // Found by path in the ribbon that Content built. Renaming or moving a node of that path
        // makes Find return null, and this line then throws while the template is being built.
        var title = inCard.Find("Ribbon/Face/TextTitle")!.GetComponent<Text>()!;
        var message = UiBuild.Label("TextMessage", inCard, "", UiStyle.BodySize, UiStyle.Body, new Vector2(0, 40), new Vector2(804, 300));
        // Best fit picks a size between TinySize and BodySize, so a short message keeps the normal
        // body size and a long one shrinks no further than the minimum.
        message.resizeTextForBestFit = true;
        message.resizeTextMinSize = UiStyle.TinySize;
        message.resizeTextMaxSize = UiStyle.BodySize;
        return (title, message);
    }

    /// <summary>
    /// Carries two button arrangements in the same row: the OK and Cancel pair, and one centred
    /// Confirm. Confirm spans x -210 to 210 and so covers part of both others, which means the pair
    /// and Confirm are alternatives. The component receives all three so that it can choose.
    /// </summary>
    private static DialogMessageUI Message(RectTransform inWindow, DialogBox inDialog)
    {
        var ui = Content<DialogMessageUI>(inWindow, inDialog, new Vector2(900, 640), "", out var card);
        (ui.TextTitle, ui.TextMessage) = TitleAndMessage(card);
        OkCancel(card, ui, out var ok, out var cancel);
        ui.ButtonOk = ok;
        ui.ButtonCancel = cancel;
        ui.ButtonConfirm = UiBuild.PrimaryButton("ButtonConfirm", card, UiText.Get(UiText.Confirm, "確定"), new Vector2(0, ButtonRowY(card)), new Vector2(420, UiStyle.ButtonHeight));
        // Confirm shares OK's handler, so the component handles both as the same answer.
        ui.ButtonConfirm.onClick.AddPersistentListener(ui.OnButtonOkClicked);
        return ui;
    }

    /// <summary>
    /// Stacks the sign-in choices in a layout group and adds a close button at the card's corner in
    /// place of the usual bottom row.
    /// </summary>
    private static DialogAuthTypeUI AuthType(RectTransform inWindow, DialogBox inDialog)
    {
        var ui = Content<DialogAuthTypeUI>(inWindow, inDialog, new Vector2(900, 660), UiText.Get("Dialog_Title_AuthType", "選擇登入方式"), out var card);
        UiBuild.Label("TextHint", card, UiText.Get("Dialog_Label_AuthType", "登入後即可備份進度、與好友同樂"), UiStyle.SmallSize, UiStyle.BodySecondary,
            new Vector2(0, 180), new Vector2(780, 80));
        var list = UiFactory.CreateRect("Buttons", card, new Vector2(700, 420));
        list.anchoredPosition = new Vector2(0, -60);
        // The group places its children, so the buttons are created at position zero and appear
        // from top to bottom in the order of the Add calls. Control and forced expansion are off,
        // so the buttons keep the size given in Add and stay packed around the middle, one Gutter
        // apart.
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = UiStyle.Gutter;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlHeight = false;
        layout.childControlWidth = false;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = false;
        // Creates one choice in the list, wires its click and returns the button for the component
        // to keep. The primary style marks the main choice; only the guest button asks for it.
        Button Add(string inName, string inKey, string inText, Action inClick, bool inPrimary)
        {
            var size = new Vector2(660, UiStyle.SmallButtonHeight + 12);
            var b = inPrimary
                ? UiBuild.PrimaryButton(inName, list, UiText.Get(inKey, inText), Vector2.Zero, size)
                : UiBuild.SecondaryButton(inName, list, UiText.Get(inKey, inText), Vector2.Zero, size);
            b.onClick.AddPersistentListener(inClick);
            return b;
        }
        ui.ButtonAnonymous = Add("ButtonAnonymous", "Label_Auth_Anonymous", "訪客登入", ui.OnButtonAuthAnonymousClicked, true);
        ui.ButtonEmail = Add("ButtonEmail", "Label_Auth_Email", "電子郵件登入", ui.OnButtonAuthEmailClicked, false);
        ui.ButtonEmailNewUser = Add("ButtonEmailNewUser", "Label_Auth_EmailNewUser", "註冊新帳號", ui.OnButtonAuthEmailNewUserClicked, false);
        ui.ButtonGoogle = Add("ButtonGoogle", "Label_Auth_Google", "Google 登入", ui.OnButtonAuthGoogleClicked, false);
        ui.ButtonApple = Add("ButtonApple", "Label_Auth_Apple", "Apple 登入", ui.OnButtonAuthAppleClicked, false);
        ui.ButtonFacebook = Add("ButtonFacebook", "Label_Auth_Facebook", "Facebook 登入", ui.OnButtonAuthFacebookClicked, false);
        ui.ButtonTwitter = Add("ButtonTwitter", "Label_Auth_Twitter", "Twitter 登入", ui.OnButtonAuthTwitterClicked, false);
        var close = UiBuild.Button("ButtonCancel", card, "×", new Vector2(0, 0), new Vector2(96, 96), UiStyle.Bad, Color.FromHex("#B8343A"));
        // Moves the button from the centre to the card's top right corner. Its centre lies 20
        // inside both edges and half its size is 48, so it sticks out 28 beyond the card on the
        // two sides.
        UiFactory.Place((RectTransform)close.transform, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-20, -20), new Vector2(96, 96));
        // Closing goes through the same cancel handler as the Cancel buttons of the other cards.
        close.onClick.AddPersistentListener(ui.OnButtonCancelCallback);
        return ui;
    }

    /// <summary>
    /// Two captioned input fields above the shared button row. The captions touch their fields: the
    /// first field is centred at 140 and 110 high, so it ends at 195, where the caption centred at
    /// 220 and 50 high begins. The second pair repeats this 190 lower.
    /// </summary>
    private static DialogEmailLoginUI EmailLogin(RectTransform inWindow, DialogBox inDialog)
    {
        var ui = Content<DialogEmailLoginUI>(inWindow, inDialog, new Vector2(900, 740), UiText.Get("Dialog_Title_EmailLogin", "電子郵件登入"), out var card);
        UiBuild.Label("LabelEmail", card, UiText.Get("Label_Email", "電子郵件"), UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, 220), new Vector2(780, 50), TextAnchor.MiddleLeft, true);
        ui.InputEmail = UiBuild.Input("InputEmail", card, "name@example.com", new Vector2(0, 140), new Vector2(780, 110));
        ui.InputEmail.contentType = InputField.ContentType.EmailAddress;
        UiBuild.Label("LabelPassword", card, UiText.Get("Label_Password", "密碼"), UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, 30), new Vector2(780, 50), TextAnchor.MiddleLeft, true);
        ui.InputPassword = UiBuild.Input("InputPassword", card, "••••••", new Vector2(0, -50), new Vector2(780, 110));
        // The password type masks the typed characters on screen; the email type above restricts
        // input to what an address may contain.
        ui.InputPassword.contentType = InputField.ContentType.Password;
        ui.TextTitle = card.Find("Ribbon/Face/TextTitle")!.GetComponent<Text>();
        OkCancel(card, ui, out _, out _);
        return ui;
    }

    /// <summary>
    /// One input field with a hint above it. The hint covers y 110 to 170 and the field -30 to 90,
    /// so moving or enlarging one has to respect the gap of 20. The hint label is handed to the
    /// component, unlike the fixed hints of the sign-in and scan cards.
    /// </summary>
    private static DialogPlayerNameUI PlayerName(RectTransform inWindow, DialogBox inDialog)
    {
        var ui = Content<DialogPlayerNameUI>(inWindow, inDialog, new Vector2(900, 580), UiText.Get("Dialog_Title_PlayerName", "修改名稱"), out var card);
        ui.TextHint = UiBuild.Label("TextHint", card, UiText.Get("Dialog_Label_PlayerName", "最多 6 個中文字或 12 個英文字母"), UiStyle.SmallSize, UiStyle.BodySecondary,
            new Vector2(0, 140), new Vector2(780, 60));
        ui.InputPlayerName = UiBuild.Input("InputPlayerName", card, UiText.Get("Label_InputName", "輸入名字"), new Vector2(0, 30), new Vector2(780, 120));
        OkCancel(card, ui, out _, out _);
        return ui;
    }

    /// <summary>
    /// A square camera view with a frame of corner marks, a hint and a lone Cancel button. The view
    /// spans y -220 to 400 on a card 1080 high, which leaves the space below it for the hint at
    /// -330 to -250 and the button row.
    /// </summary>
    private static DialogQRCodeUI QRCode(RectTransform inWindow, DialogBox inDialog)
    {
        var ui = Content<DialogQRCodeUI>(inWindow, inDialog, new Vector2(900, 1080), UiText.Get("Dialog_Title_QRCode", "掃描優惠券"), out var card);
        var area = UiFactory.CreateRoundedImage("TextureArea", card, new Vector2(620, 620), UiStyle.Night, 24);
        area.rectTransform.anchoredPosition = new Vector2(0, 90);
        // Clips whatever lies outside the square, so a camera picture larger than the area cannot
        // spill over the card.
        area.gameObject.AddComponent<RectMask2D>();
        ui.TextureArea = area.rectTransform;
        var camera = UiFactory.CreateRect("TextureCamera", area.transform, new Vector2(620, 620)).gameObject.AddComponent<RawImage>();
        camera.color = UiStyle.NightLow;
        ui.TextureCamera = camera;
        // Draws an L in each corner from one horizontal and one vertical bar. The pair serves as
        // anchor and pivot alike, so both bars start at the same point and grow inward, and the
        // signs turn the offset of 40 inward too. For (1, 0), the bottom right, sx is -1 and sy is
        // 1: the offset is (-40, 40), and the bars run left and up from there.
        foreach (var (ax, ay) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            var sx = ax < 0.5f ? 1 : -1;
            var sy = ay < 0.5f ? 1 : -1;
            var h = UiFactory.CreateRoundedImage("Corner", area.transform, new Vector2(110, 14), UiStyle.Gold, 7);
            UiFactory.Place(h.rectTransform, new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(sx * 40, sy * 40), new Vector2(110, 14));
            var v = UiFactory.CreateRoundedImage("Corner", area.transform, new Vector2(14, 110), UiStyle.Gold, 7);
            UiFactory.Place(v.rectTransform, new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(sx * 40, sy * 40), new Vector2(14, 110));
        }
        UiBuild.Label("TextHint", card, UiText.Get("Dialog_Label_QRCode", "把優惠券的 QR 碼圖片拖曳到視窗中"), UiStyle.SmallSize, UiStyle.BodySecondary,
            new Vector2(0, -290), new Vector2(780, 80));
        // There is no OK here, so Cancel stands alone in the centre of the usual row.
        var cancel = UiBuild.SecondaryButton("ButtonCancel", card, UiText.Get(UiText.Cancel, "取消"), new Vector2(0, ButtonRowY(card)), new Vector2(420, UiStyle.ButtonHeight));
        cancel.onClick.AddPersistentListener(ui.OnButtonCancelCallback);
        return ui;
    }

    /// <summary>The text palette's "Text_Enough": the new values read as a gain.</summary>
    private const int RankUpNewValueColour = 3;

    /// <summary>
    /// Shows the rank banner, four rows of a caption with its value, and one OK button. The
    /// banner's lower edge is at 251 and the first row's upper edge at 226, so the rows start 25
    /// below it.
    /// </summary>
    private static DialogPlayerRankUpUI PlayerRankUp(RectTransform inWindow, DialogBox inDialog)
    {
        var ui = Content<DialogPlayerRankUpUI>(inWindow, inDialog, new Vector2(900, 920), UiText.Get("Dialog_Title_PlayerRankUp", "階級提升！"), out var card);
        ui.NewTextColor = RankUpNewValueColour;
        ui.RankBannerUi = RankBanner(card, new Vector2(0, 306));
        Text Row(int inIndex, string inName, string inKey, string inCaption, Color inAccent)
        {
            var row = UiFactory.CreateRoundedImage("Row" + inName, card, new Vector2(780, 100), UiStyle.CardInset, 24);
            // Rows are 100 high and 116 apart, which leaves gaps of 16. Indexes 0 to 3 give
            // centres at 176, 60, -56 and -172, so the last row ends at -222; a further row would
            // move down towards the OK button.
            row.rectTransform.anchoredPosition = new Vector2(0, 176 - inIndex * 116);
            var dot = UiFactory.CreateImage("Icon", row.transform, new Vector2(60, 60), inAccent, BuiltinSprites.Circle(128));
            UiFactory.Place(dot.rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(60, 60));
            // The caption begins 18 to the right of the icon and is aligned left, while the value
            // is aligned right and ends 30 inside the row's edge, so the two texts grow towards
            // each other.
            UiBuild.Label("Caption", row.transform, UiText.Get(inKey, inCaption), UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-80, 0), new Vector2(420, 80), TextAnchor.MiddleLeft);
            var value = UiBuild.Label(inName, row.transform, "", UiStyle.BodySize, UiStyle.Body, new Vector2(230, 0), new Vector2(260, 80), TextAnchor.MiddleRight, true);
            // Rich text must be on for markup in the value to be applied; otherwise the tags would
            // be shown as plain characters.
            value.supportRichText = true;
            return value;
        }
        ui.TextAddVendor = Row(0, "TextAddVendor", "Label_RankUp_Vendor", "可擺放攤位", UiStyle.Kind(2));
        ui.TextAddCustomer = Row(1, "TextAddCustomer", "Label_RankUp_Customer", "可擺放客人", UiStyle.Kind(0));
        ui.TextAddSponsorBox = Row(2, "TextAddSponsorBox", "Label_RankUp_CustomerChest", "客人寶箱上限", UiStyle.Gold);
        ui.TextAddMaxFriends = Row(3, "TextAddMaxFriends", "Label_RankUp_Friends", "好友上限", UiStyle.Kind(1));
        var ok = UiBuild.PrimaryButton("ButtonOk", card, UiText.Get(UiText.Ok, "確定"), new Vector2(0, ButtonRowY(card)), new Vector2(420, UiStyle.ButtonHeight));
        ok.onClick.AddPersistentListener(ui.OnButtonOkClicked);
        return ui;
    }

    /// <summary>
    /// Resume uses the OK handler and quit the cancel handler. The buttons are stacked, with
    /// centres 170 apart, because the shared pair would reach exactly to the edges of this card,
    /// which is only 760 wide.
    /// </summary>
    private static DialogPauseUI Pause(RectTransform inWindow, DialogBox inDialog)
    {
        var ui = Content<DialogPauseUI>(inWindow, inDialog, new Vector2(760, 560), UiText.Get("Dialog_Title_Pause", "暫停"), out var card);
        var resume = UiBuild.PrimaryButton("ButtonOk", card, UiText.Get("Label_Continue", "繼續遊戲"), new Vector2(0, 40), new Vector2(560, UiStyle.ButtonHeight));
        resume.onClick.AddPersistentListener(ui.OnButtonOkClicked);
        var quit = UiBuild.SecondaryButton("ButtonCancel", card, UiText.Get("Label_Quit", "離開關卡"), new Vector2(0, -130), new Vector2(560, UiStyle.ButtonHeight));
        quit.onClick.AddPersistentListener(ui.OnButtonCancelCallback);
        return ui;
    }

    /// <summary>The price label's outline while the price can be paid.</summary>
    private static readonly Color PriceOutline = Color.FromHex("#1F6B3A");

    /// <summary>
    /// Laid out like the message card, but OkCancel is not used: the place of OK is taken by a
    /// currency button that shows the price. Its click still goes to the component's OK handler.
    /// </summary>
    private static DialogPayConfirmUI PayConfirm(RectTransform inWindow, DialogBox inDialog)
    {
        var ui = Content<DialogPayConfirmUI>(inWindow, inDialog, new Vector2(900, 640), "", out var card);
        (ui.TextTitle, ui.TextMessage) = TitleAndMessage(card);
        var y = ButtonRowY(card);
        var cancel = UiBuild.SecondaryButton("ButtonCancel", card, UiText.Get(UiText.Cancel, "取消"), new Vector2(-200, y), TwoButtonSize);
        cancel.onClick.AddPersistentListener(ui.OnButtonCancelCallback);
        ui.CostUi = CostTemplates.BuildCurrencyButton(card, new Vector2(200, y), TwoButtonSize);
        ui.CostUi.gameObject.name = "ButtonPay";
        // The button is looked up on the cost widget's own object, so BuildCurrencyButton has to
        // return a widget that sits on the button itself. A null here would throw on the next
        // line.
        ui.ButtonPay = ui.CostUi.GetComponent<Button>();
        ui.ButtonPay!.onClick.AddPersistentListener(ui.OnButtonOkClicked);
        // The outline has to be on the label before the lookup below. TextPrice then holds that
        // Outline component and not the label, which gives the dialog access to the outline's
        // colour.
        UiBuild.Outlined(ui.CostUi.TextValue!, PriceOutline, 2);
        ui.TextPrice = ui.CostUi.TextValue!.GetComponent<Outline>();
        return ui;
    }

    /// <summary>
    /// Shows the guest's picture and name, then either the revenue message with the next price or
    /// the message that nothing changes. These parts are handed over as objects, so the dialog can
    /// switch them as a whole.
    /// </summary>
    private static DialogCustomerInvitedUI CustomerInvited(RectTransform inWindow, DialogBox inDialog)
    {
        var ui = Content<DialogCustomerInvitedUI>(inWindow, inDialog, new Vector2(900, 900), UiText.Get("Dialog_Title_CustomerInvited", "新顧客來了！"), out var card);
        // Added before the plate so that it lies behind it. Both are centred at (0, 190); the glow
        // is 420 wide and the plate 260, so 80 of the glow shows on each side. It takes no
        // raycasts, as it is only decoration.
        var glow = UiFactory.CreateImage("Glow", card, new Vector2(420, 420), UiStyle.Gold.WithAlpha(0.45f), BuiltinSprites.Shadow(200, 80));
        glow.rectTransform.anchoredPosition = new Vector2(0, 190);
        glow.raycastTarget = false;
        // Only the icon is needed from the plate's parts; it is renamed to match the field it is
        // stored in.
        var (_, _, icon) = WidgetParts.IconPlate(card, 260, new Vector2(0, 190), "IconPlate");
        icon.name = "ImageIcon";
        ui.ImageIcon = icon;
        ui.TextName = UiBuild.Label("TextName", card, "", UiStyle.HeadingSize, UiStyle.Body, new Vector2(0, 10), new Vector2(780, 70), TextAnchor.MiddleCenter, true);
        var reward = UiBuild.Outlined(UiBuild.Label("LabelReward", card, UiText.Get("Label_IncreaseRevenue", "收益提升！"), UiStyle.BodySize, UiStyle.Good,
            new Vector2(0, -74), new Vector2(780, 60), TextAnchor.MiddleCenter, true), UiStyle.White, 2);
        ui.LabelReward = reward.gameObject;
        // Spans y -185 to -75, which runs into both the revenue label above (-104 to -44) and the
        // price row below (-226 to -126). It is therefore an alternative to those two, not an
        // addition.
        ui.LabelNoReward = UiBuild.Label("LabelNoReward", card, UiText.Get("Label_InviteNoBonus", "這位顧客不會提升收益，也不會調漲邀請費用"), UiStyle.SmallSize,
            UiStyle.BodySecondary, new Vector2(0, -130), new Vector2(780, 110)).gameObject;

        // The corner radius is half the height of 100, which makes the row a pill.
        var row = UiFactory.CreateRoundedImage("NextPriceRoot", card, new Vector2(660, 100), UiStyle.CardInset, 50);
        row.rectTransform.anchoredPosition = new Vector2(0, -176);
        row.raycastTarget = false;
        ui.NextPriceRoot = row.gameObject;
        UiBuild.Label("LabelNextInvite", row.transform, UiText.Get("Label_NextInvite", "下次邀請"), UiStyle.SmallSize, UiStyle.BodySecondary,
            new Vector2(-150, 0), new Vector2(300, 80), TextAnchor.MiddleLeft);
        ui.NextCostUi = PriceLabel(row.transform, new Vector2(150, 0));

        var ok = UiBuild.PrimaryButton("ButtonOk", card, UiText.Get(UiText.Ok, "確定"), new Vector2(0, ButtonRowY(card)), new Vector2(420, UiStyle.ButtonHeight));
        ok.onClick.AddPersistentListener(ui.OnButtonOkClicked);
        return ui;
    }

    /// <summary>A price shown without a button: the currency icon and the bold amount.</summary>
    private static CurrencyUI PriceLabel(Transform inParent, Vector2 inPosition)
    {
        // Within the holder's width of 300 the icon spans x -142 to -78 and the amount -74 to 146.
        // The amount is aligned left, so it stays next to the icon however short the number is.
        var holder = UiFactory.CreateRect("NextCostUi", inParent, new Vector2(300, 80));
        holder.anchoredPosition = inPosition;
        var iconImage = UiFactory.CreateImage("EnumCurrency", holder, new Vector2(64, 64), Color.White);
        iconImage.preserveAspect = true;
        iconImage.raycastTarget = false;
        iconImage.rectTransform.anchoredPosition = new Vector2(-110, 0);
        var icon = iconImage.gameObject.AddComponent<EnumIcon>();
        // The icon component needs the currency sprites to choose from; CurrencyUI below is then
        // given both the icon and the amount label to fill.
        icon.Sprites = CostTemplates.CurrencySprites();
        var value = WidgetParts.GoldNumber("TextValue", holder, UiStyle.BodySize, new Vector2(36, 0), new Vector2(220, 70), TextAnchor.MiddleLeft);
        var ui = holder.gameObject.AddComponent<CurrencyUI>();
        ui.EnumCurrency = icon;
        ui.TextValue = value;
        // The next invitation is shown, not bought here: the amount stays gold.
        ui.UseEnoughColor = false;
        return ui;
    }

    /// <summary>
    /// Used for the width of the scroll view as well as for the grid's column limit, so that the
    /// two change together.
    /// </summary>
    private const int HeadIconColumns = 4;
    private static readonly Vector2 HeadCellSize = new(168, 168);

    /// <summary>
    /// A large preview of the chosen head above a scrolling grid of heads, with the shared OK and
    /// Cancel row. The preview, the list's cell template and so the cells made from it all have the
    /// structure that HeadCell builds.
    /// </summary>
    private static DialogHeadIconUI HeadIcon(RectTransform inWindow, DialogBox inDialog)
    {
        var ui = Content<DialogHeadIconUI>(inWindow, inDialog, new Vector2(920, 1320), UiText.Get("Dialog_Title_HeadIcon", "更換頭像"), out var card);
        var chosen = HeadCell("ElementSelected", card, new Vector2(220, 220));
        ((RectTransform)chosen.transform).anchoredPosition = new Vector2(0, 420);
        // The preview only displays the choice, so its button is turned off and does not react to
        // taps.
        if (chosen.ButtonHeadIcon) chosen.ButtonHeadIcon!.enabled = false;
        ui.ElementSelected = chosen;

        // Four cells of 168 take 672, and three gutters lie between them; two Paddings and 24 more
        // leave room at the sides. Changing the cell size or the column count adjusts the width by
        // itself, but the card's width of 920 is fixed.
        var listSize = new Vector2(HeadIconColumns * HeadCellSize.X + (HeadIconColumns - 1) * UiStyle.Gutter + 2 * UiStyle.Padding + 24, 760);
        var scroll = UiFactory.CreateScrollView("ScrollView", card, listSize, UiStyle.CardInset);
        var well = scroll.GetComponent<Image>()!;
        // Replaces the scroll view's background with a rounded one. Sliced drawing keeps the
        // corners in shape while the middle stretches to the size of the list.
        well.sprite = BuiltinSprites.RoundedRect(UiStyle.CardRadius);
        well.type = Image.Type.Sliced;
        ((RectTransform)scroll.transform).anchoredPosition = new Vector2(0, -60);
        var content = scroll.content!;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = HeadCellSize;
        grid.spacing = new Vector2(UiStyle.Gutter, UiStyle.Gutter);
        grid.padding = new RectOffset(24, 24, 24, 24);
        grid.childAlignment = TextAnchor.UpperCenter;
        // A fixed column count makes further heads add rows, so the list grows only downward, in
        // the direction it scrolls.
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = HeadIconColumns;
        // Makes the content as high as the grid's rows need. Without it the content would keep its
        // own height, and the scroll view would not know how far the rows reach. The width is left
        // alone.
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ui.ScrollView = scroll;
        ui.ContentRoot = content;
        var focus = scroll.gameObject.AddComponent<ScrollRectFocus>();
        focus.Target = scroll;
        ui.ScrollFocus = focus;

        // The cell template waits outside the list, so the list only ever holds real cells.
        var cell = HeadCell("PrefabElement", card, HeadCellSize);
        // Inactive, so the template is not seen on the card; a cell copied from it has to be
        // activated before it shows.
        cell.gameObject.SetActive(false);
        ui.PrefabElement = cell;

        OkCancel(card, ui, out _, out _);
        return ui;
    }

    /// <summary>A head on a round plate, with a gold ring and check while it is the choice.</summary>
    private static HeadIconUI HeadCell(string inName, Transform inParent, Vector2 inSize)
    {
        // The button is made with an empty caption, and its label is then removed, since a head
        // cell shows only a picture. The removal is immediate, so the label is already gone when
        // the template is finished.
        var button = UiBuild.Button(inName, inParent, "", Vector2.Zero, inSize, UiStyle.White, UiStyle.CardBorder);
        var label = UiBuild.ButtonText(button);
        if (label) EngineObject.DestroyImmediate(label!.gameObject);
        var colors = button.colors;
        // A white disabled tint leaves the picture's colours unchanged when the button is not
        // interactable.
        colors.disabledColor = Color.White;
        button.colors = colors;
        var face = button.transform.Find("Face")!;
        // Parented to the button's face, at 78 percent of the cell: about 131 for a list cell of
        // 168 and about 172 for the preview of 220. The plate stays visible around it, and taps go
        // to the button because the picture takes no raycasts.
        var head = UiFactory.CreateImage("ImageHeadIcon", face, inSize * 0.78f, Color.White);
        head.preserveAspect = true;
        head.raycastTarget = false;
        var mode = head.gameObject.AddComponent<ImageColorMode>();
        // The ring is 16 larger than the cell, so 8 of it shows on every side: 184 around a cell
        // of 168. The corner radius grows by the same 8 to keep the border even. As first sibling
        // it lies behind the face.
        var ring = UiFactory.CreateRoundedImage("SelectedObject", button.transform, inSize + new Vector2(16, 16), UiStyle.Gold, UiStyle.ButtonRadius + 8);
        ring.raycastTarget = false;
        ring.transform.SetAsFirstSibling();
        // A child of the ring, so switching SelectedObject shows or hides the ring and the check
        // together.
        var check = UiFactory.CreateImage("Check", ring.transform, new Vector2(56, 56), UiStyle.Good, BuiltinSprites.Check(64));
        UiFactory.Place(check.rectTransform, new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-18, 18), new Vector2(56, 56));
        check.raycastTarget = false;
        var ui = button.gameObject.AddComponent<HeadIconUI>();
        ui.ImageHeadIcon = head;
        ui.IconColorMode = mode;
        ui.SelectedObject = ring.gameObject;
        ui.ButtonHeadIcon = button;
        // A new cell starts unselected; the ring is off until the cell becomes the choice.
        ring.gameObject.SetActive(false);
        button.gameObject.AddComponent<ClickFeedback>();
        return ui;
    }

    /// <summary>A rank's banner: a two-colour ribbon with the rank icon and its name.</summary>
    internal static PlayerRankBannerUI RankBanner(Transform inParent, Vector2 inPosition)
    {
        // A radius of 55 is half the height of 110, so the ends are fully round and match the
        // round icon plate placed inside the left one.
        var bg = UiFactory.CreateRoundedImage("RankBanner", inParent, new Vector2(560, 110), UiStyle.White, 55);
        bg.rectTransform.anchoredPosition = inPosition;
        bg.raycastTarget = false;
        var gradient = bg.gameObject.AddComponent<UiGradient>();
        gradient.Color1 = UiStyle.Gold;
        gradient.Color2 = UiStyle.Primary;
        var plate = UiFactory.CreateImage("IconPlate", bg.transform, new Vector2(96, 96), UiStyle.White.WithAlpha(0.9f), BuiltinSprites.Circle(128));
        // Anchored to the left edge, 8 inside it; being 96 high in a banner of 110, the plate
        // keeps 7 free above and below.
        UiFactory.Place(plate.rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(96, 96));
        plate.raycastTarget = false;
        var icon = UiFactory.CreateImage("ImageRankIcon", plate.transform, new Vector2(72, 72), Color.White);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        // Shifted right to clear the plate: the label spans x -166 to 254, while the plate ends at
        // -176. Changing the plate's size or the banner's width means moving this label as well.
        var name = UiBuild.Outlined(UiBuild.Label("TextPlayerRank", bg.transform, "", UiStyle.HeadingSize, UiStyle.White, new Vector2(44, 0), new Vector2(420, 90),
            TextAnchor.MiddleCenter, true), UiStyle.GoldOutline, 3);
        // A long rank name shrinks towards SmallSize instead of running out of the banner; a short
        // one keeps HeadingSize.
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = UiStyle.SmallSize;
        name.resizeTextMaxSize = UiStyle.HeadingSize;
        var ui = bg.gameObject.AddComponent<PlayerRankBannerUI>();
        ui.GradientBg = gradient;
        ui.TextPlayerRank = name;
        ui.ImageRankIcon = icon;
        return ui;
    }
}

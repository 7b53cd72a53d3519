/*
 * Builds the account popup in code and wires its buttons. BuildPanel makes the root and card, puts
 * a SocialStatusUI on the card and gives it to AccountPanel, which refreshes it before opening and
 * on a language change. SignInPart and LinkedPart then fill one section with the signed-out and
 * the linked view, storing their controls in that same block, whose methods also answer the taps.
 * The two views overlap, so the layout relies on the block to show the parts that fit the
 * account's state.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Options;

/// <summary>
/// "UIPrefabs/AccountPanel": the account block on a card. Its upper part signs in ("ButtonSignInWithEmail",
/// "ButtonSignInWithEmailNewUser"; the other platforms' buttons stay hidden here) or, once linked, shows the
/// account id with "ButtonUidCopy", the backup summary, "ButtonSave" with its countdown and "ButtonLoad";
/// below it "ButtonPolicy", "ButtonPhoto", "ButtonUserDelete" and the version.
/// </summary>
public static class AccountTemplates
{
    private static readonly Vector2 Size = new(1000, 1560);
    /// <summary>
    /// This is Size.X less 24 on both sides, but as a plain constant it doesn't follow Size; a new
    /// card width has to be carried over by hand.
    /// </summary>
    private const float Inner = 952;

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("AccountPanel");
        // Kept inactive until the block and its controls are wired, then switched on at the end.
        root.SetActive(false);
        var panel = root.AddComponent<AccountPanel>();
        var card = PopupShell.Build(root, panel, "Label_Account", Size, out var close);
        close.onClick.AddPersistentListener(panel.OnButtonCloseClicked);
        // The block must exist before the parts are built, because their listeners bind to this
        // instance and their controls are stored in it.
        var block = card.gameObject.AddComponent<SocialStatusUI>();
        panel.SocialStatus = block;
        var top = Size.Y / 2;

        // Centred at 780 - 560 = 220 and 820 high, the section runs from 630 down to -190 on the
        // card. Its parts count from its own centre, where the edges are 410 and -410.
        var section = ScreenKit.Shape("AccountSection", card, new Vector2(Inner, 820), new Vector2(0, top - 560), UiStyle.CardInset, UiStyle.CardRadius);
        SignInPart(section.transform, block);
        LinkedPart(section.transform, block);

        CardIconButton("ButtonPolicy", card, "scroll", "Label_PrivacyPolicy", new Vector2(-180, top - 1120)).onClick.AddPersistentListener(block.OnButtonPolicyClicked);
        CardIconButton("ButtonPhoto", card, "camera", "Label_Photo", new Vector2(180, top - 1120)).onClick.AddPersistentListener(block.OnButtonPhotoClicked);

        var delete = UiBuild.Button("ButtonUserDelete", card, "", new Vector2(0, -top + 190), new Vector2(520, UiStyle.SmallButtonHeight), UiStyle.Bad,
            UiStyle.PrimaryOutline, null, UiStyle.BodySize);
        // The key supplies the caption, so the button is made with an empty text. The ! checks
        // nothing: a button without a text part would make this line throw.
        UiBuild.ButtonText(delete)!.gameObject.AddComponent<TextLocalize>().Key = "Label_DeleteAccount";
        delete.gameObject.AddComponent<ClickFeedback>();
        delete.onClick.AddPersistentListener(block.OnButtonUserDeleteClicked);
        block.ButtonUserDelete = delete;

        block.TextVersion = ScreenKit.Label("TextVersion", card, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(0, -top + 70), new Vector2(Inner, 40));
        root.SetActive(true);
        return root;
    }

    // the two plates stand 360 apart: a caption takes most of that ("Конфиденциальность" is cut in the plate's own width)
    private static Button CardIconButton(string inName, Transform inParent, string inIcon, string inKey, Vector2 inPosition)
    {
        var button = ScreenKit.CardIconButton(inName, inParent, inIcon, inKey, inPosition);
        // Relies on ScreenKit naming the child "Caption" and putting a Text on it; if either
        // changes, the build fails here.
        var caption = button.transform.Find("Caption")!.GetComponent<Text>()!;
        // With centres at -180 and 180, a width of 330 gives captions from -345 to -15 and from 15
        // to 345, so 30 stay free between them. A longer text shrinks instead of running into its
        // neighbour.
        caption.rectTransform.sizeDelta = new Vector2(330, caption.rectTransform.sizeDelta.Y);
        UiBuild.ShrinkToFit(caption);
        return button;
    }

    // Not linked: why to link, and the platform's buttons in one place (only one platform's show).
    private static void SignInPart(Transform inSection, SocialStatusUI inBlock)
    {
        var desc = ScreenKit.Label("TextAuthDesc", inSection, UiStyle.BodySize, UiStyle.Body, new Vector2(0, 200), new Vector2(Inner - 96, 240),
            TextAnchor.MiddleCenter, true);
        desc.horizontalOverflow = HorizontalWrapMode.Wrap;
        inBlock.TextAuthDesc = desc;
        var size = new Vector2(720, UiStyle.ButtonHeight);
        // The email, Google and Apple buttons share one spot, y -20, so two shown at once would
        // lie on top of each other. The new-user button has its own row at -190.
        inBlock.ButtonSignInWithEmail = ScreenKit.Action("ButtonSignInWithEmail", inSection, "Label_Auth_Email", new Vector2(0, -20), size);
        inBlock.ButtonSignInWithEmail.onClick.AddPersistentListener(inBlock.OnButtonSignInWithEmailClicked);
        inBlock.ButtonSignInWithEmailNewUser = ScreenKit.Action("ButtonSignInWithEmailNewUser", inSection, "Label_Auth_EmailNewUser", new Vector2(0, -190), size, false);
        inBlock.ButtonSignInWithEmailNewUser.onClick.AddPersistentListener(inBlock.OnButtonSignInWithEmailNewUserClicked);
        inBlock.ButtonSignInWithGoogle = ScreenKit.Action("ButtonSignInWithGoogle", inSection, "Label_Auth_Google", new Vector2(0, -20), size);
        inBlock.ButtonSignInWithGoogle.onClick.AddPersistentListener(inBlock.OnButtonSignInWithGoogleClicked);
        inBlock.ButtonSignInWithApple = ScreenKit.Action("ButtonSignInWithApple", inSection, "Label_Auth_Apple", new Vector2(0, -20), size);
        inBlock.ButtonSignInWithApple.onClick.AddPersistentListener(inBlock.OnButtonSignInWithAppleClicked);
    }

    // Linked: the account id and its copy button, the summary, save with its countdown, and load.
    private static void LinkedPart(Transform inSection, SocialStatusUI inBlock)
    {
        // The id box, the summary, save, load and the countdown hang under this group, so the
        // block can switch them together through DataBoundFrame.
        var frame = UiBuild.Group("DataBoundFrame", inSection);
        inBlock.DataBoundFrame = frame.gameObject;
        ScreenKit.Key("CaptionUid", frame, "Label_AccountId", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-Inner / 2 + 48 + 300, 350),
            new Vector2(600, 44), TextAnchor.MiddleLeft, true);
        var uidBox = ScreenKit.Shape("UidBox", frame, new Vector2(Inner - 96, 100), new Vector2(0, 270), UiStyle.White, UiStyle.ButtonRadius);
        // Shifted 110 to the left and 552 wide, the id runs from -386 to 166. That leaves the
        // box's right end to the copy button, which starts at 218; a long id shrinks, down to
        // TinySize.
        inBlock.TextUid = ScreenKit.Label("TextUid", uidBox.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(-110, 0), new Vector2(Inner - 400, 80),
            TextAnchor.MiddleLeft);
        inBlock.TextUid.resizeTextForBestFit = true;
        inBlock.TextUid.resizeTextMinSize = UiStyle.TinySize;
        inBlock.TextUid.resizeTextMaxSize = UiStyle.SmallSize;
        // The parent is the section, not the frame, so DataBoundFrame doesn't switch this button
        // along. Its centre, 428 - 110 = 318, puts its right edge 10 inside the box's.
        inBlock.ButtonUidCopy = ScreenKit.Action("ButtonUidCopy", inSection, "Label_CopyId", new Vector2((Inner - 96) / 2 - 110, 270), new Vector2(200, 80), false);
        inBlock.ButtonUidCopy.onClick.AddPersistentListener(inBlock.OnButtonUidCopy);

        ScreenKit.Key("CaptionBackup", frame, "Label_CloudBackup", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(-Inner / 2 + 48 + 300, 180),
            new Vector2(600, 44), TextAnchor.MiddleLeft, true);
        var info = ScreenKit.Label("TextBackupInfo", frame, UiStyle.SmallSize, UiStyle.Body, new Vector2(0, -15), new Vector2(Inner - 96, 310), TextAnchor.UpperLeft);
        info.horizontalOverflow = HorizontalWrapMode.Wrap;
        inBlock.TextBackupInfo = info;

        var size = new Vector2(400, UiStyle.ButtonHeight);
        // Save and load are 400 wide at x -220 and 220, which leaves 40 between them.
        inBlock.ButtonSave = ScreenKit.Action("ButtonSave", frame, "Label_Save", new Vector2(-220, -265), size);
        inBlock.ButtonSave.onClick.AddPersistentListener(inBlock.OnButtonSaveClicked);
        inBlock.ButtonLoad = ScreenKit.Action("ButtonLoad", frame, "Label_Load", new Vector2(220, -265), size, false);
        inBlock.ButtonLoad.onClick.AddPersistentListener(inBlock.OnButtonLoadClicked);
        // It has the save button's x and width, so the countdown stands centred below that button.
        // Its lower edge is at -378, still inside the section's -410.
        var timer = ScreenKit.Label("TimerSave", frame, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(-220, -358), new Vector2(400, 40), TextAnchor.MiddleCenter,
            true);
        var countdown = timer.gameObject.AddComponent<TimerUi>();
        countdown.TextTimer = timer;
        countdown.HideHour = true;
        inBlock.TimerSave = countdown;
    }
}

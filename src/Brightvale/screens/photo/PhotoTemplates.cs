/*
 * Builds the photo panel's object tree in code and returns its root. BuildPanel creates three
 * sibling groups under the root, for framing, capture and result, stores the references in
 * PhotoPanel and TakePhotoUI, and binds each button to a handler of the panel. Round makes the
 * shutter, and Anchor pins finished buttons to the bottom centre. The capture and result groups
 * are left inactive, so of the three only framing shows at first.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Cameras;
using Brightvale.UI.Templates;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Photo;

/// <summary>
/// "UIPrefabs/PhotoPanelV2": over the open market, the framing controls ("ButtonTakePhoto",
/// "ButtonStopFollow", "ButtonClose") and the result's ("ButtonShare", "ButtonBack") with the picture
/// on a card, the white flash and the capture's input mask.
/// </summary>
public static class PhotoTemplates
{
    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("PhotoPanelV2");
        // The root stays inactive until the last step, so callbacks that depend on activation,
        // such as OnEnable, find the references and click handlers already set.
        root.SetActive(false);
        var panel = root.AddComponent<PhotoPanel>();
        panel.UseDoTweenAnimation = true;
        panel.DotweenUi = root.AddComponent<DotweenUI>();
        // An object of its own under the root, so the camera anchor goes away together with the
        // panel.
        var anchor = new GameObject("StopAnchor");
        anchor.transform.SetParent(root.transform, false);
        panel.StopAnchor = anchor.AddComponent<CameraAnchor>();

        // framing: the shutter at the bottom, close at the top right, stop-following above the shutter
        var framing = UiBuild.Group("TakePhotoRoot", root.transform);
        panel.TakePhotoRoot = framing.gameObject;
        var shutter = Round("ButtonTakePhoto", framing, 200, new Vector2(0, 220), UiStyle.White, "camera");
        shutter.onClick.AddPersistentListener(panel.OnButtonTakePhotoClicked);
        ScreenKit.Key("Caption", shutter.transform, "Label_TakePhoto", UiStyle.SmallSize, UiStyle.White, new Vector2(0, -140), new Vector2(400, 50), TextAnchor.MiddleCenter, true)
            .gameObject.AddComponent<Outline>().effectColor = UiStyle.Night;
        var close = PopupShell.CloseButton(framing, Vector2.Zero);
        // Re-pins the button from its default place to the top right corner. Its centre lies 90
        // units in from both edges, and with a size of 104 that leaves a margin of 90 - 52 = 38.
        UiFactory.Place((RectTransform)close.transform, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-90, -90), new Vector2(104, 104));
        close.onClick.AddPersistentListener(panel.OnButtonCloseClicked);
        var stop = ScreenKit.Action("ButtonStopFollow", framing, "Label_StopFollow", Vector2.Zero, new Vector2(420, UiStyle.SmallButtonHeight), false);
        UiFactory.Place((RectTransform)stop.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 420), new Vector2(420, UiStyle.SmallButtonHeight));
        stop.onClick.AddPersistentListener(panel.OnButtonStopFollowClicked);
        panel.StopFollow = stop.gameObject;
        // Round sets only a position, so the pin to the bottom edge is made here. With its size of
        // 200 the shutter then spans 120 to 320 above the edge, below the centre of the stop
        // button at 420.
        Anchor(shutter.transform, new Vector2(0, 220));

        // the capture: the result on a card, the flash over everything, the mask
        var capture = UiBuild.Group("TakePhotoUI", root.transform);
        var ui = capture.gameObject.AddComponent<TakePhotoUI>();
        // The card is 40 units larger than the picture in both directions, which leaves a border
        // of 20 on each side.
        var frame = UiBuild.Card("PhotoFrame", capture, new Vector2(900, 1500), new Vector2(0, 120));
        var photo = UiFactory.CreateImage("ImagePhoto", frame, new Vector2(860, 1460), Color.White);
        // The captured picture has the camera's pixel size, so its proportions vary with the
        // screen; it is fitted into the frame instead of being stretched.
        photo.preserveAspect = true;
        photo.raycastTarget = false;
        ui.ImagePhoto = photo;
        // Created after the frame so that it covers the picture. It starts inactive; TakePhotoUI
        // switches it on at full alpha and fades it out over FlashSeconds. As it is no raycast
        // target, it takes no taps meanwhile.
        var flash = UiFactory.CreateImage("ImageFlash", capture, Vector2.Zero, Color.White);
        UiFactory.Stretch(flash.rectTransform);
        flash.raycastTarget = false;
        flash.gameObject.SetActive(false);
        ui.ImageFlash = flash;
        // Added last, above picture and flash. TakePhotoUI turns it on when a capture starts and
        // off just before the done callback.
        ui.FrontMask = UiBuild.FrontMask(capture);
        capture.gameObject.SetActive(false);
        panel.TakePhotoUi = ui;

        // the result: share and back under the picture
        var result = UiBuild.Group("SharePhotoRoot", root.transform);
        panel.SharePhotoRoot = result.gameObject;
        var back = ScreenKit.Action("ButtonBack", result, "Label_Back", Vector2.Zero, new Vector2(380, UiStyle.ButtonHeight), false);
        // Centres at -210 and 210 with a width of 380 put the buttons at -400 to -20 and 20 to
        // 400, a gap of 40 around the middle.
        Anchor(back.transform, new Vector2(-210, 150));
        back.onClick.AddPersistentListener(panel.OnButtonBackClicked);
        var share = ScreenKit.Action("ButtonShare", result, "Label_Share", Vector2.Zero, new Vector2(380, UiStyle.ButtonHeight));
        Anchor(share.transform, new Vector2(210, 150));
        share.onClick.AddPersistentListener(panel.OnButtonShareClicked);
        result.gameObject.SetActive(false);
        root.SetActive(true);
        return root;
    }

    /// <summary>Pins an element to the bottom centre.</summary>
    private static void Anchor(Transform inElement, Vector2 inPosition)
    {
        var rt = (RectTransform)inElement;
        // Place sets the size too, so the current one is passed back in to keep it.
        UiFactory.Place(rt, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), inPosition, rt.sizeDelta);
    }

    /// <summary>
    /// Makes a round button from a circular plate, which is also the button's target graphic, with
    /// a ring and an icon scaled from the one size: 200 gives a ring of 180 and an icon of 110. The
    /// position is relative to the default anchors, so a caller wanting an edge must pin it
    /// afterwards.
    /// </summary>
    private static Button Round(string inName, Transform inParent, float inSize, Vector2 inPosition, Color inColor, string inIcon)
    {
        var plate = UiFactory.CreateImage(inName, inParent, new Vector2(inSize, inSize), inColor, BuiltinSprites.Circle(128));
        plate.rectTransform.anchoredPosition = inPosition;
        ScreenKit.Dot("Ring", plate.transform, inSize - 20, Vector2.Zero, UiStyle.Primary);
        ScreenKit.IconImage("Icon", plate.transform, inSize * 0.55f, Vector2.Zero, inIcon);
        var button = plate.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        plate.gameObject.AddComponent<ClickFeedback>();
        return button;
    }
}

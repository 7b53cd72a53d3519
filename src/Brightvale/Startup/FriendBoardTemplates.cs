using System.Numerics;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Online.Friends;
using Brightvale.Screens;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Startup;

/// <summary>
/// The visitor board: a row of small cream cards over the market, one per friend waiting to be
/// received, each with the friend's icon and name, the coins a receipt pays and a "Collect" pill;
/// more than fit scroll sideways.
/// </summary>
public static class FriendBoardTemplates
{
    public static readonly Vector2 ElementSize = new(200, 250);
    private const float Spacing = 16f;

    /// <summary>Builds the board under the parent, its bottom-left corner at the position (from the parent's bottom-left).</summary>
    public static FriendReceiveBoard Build(Transform inParent, Vector2 inBottomLeft, float inWidth)
    {
        var height = ElementSize.Y + 40;
        var (scroll, _) = ScreenKit.Row("FriendReceiveBoard", inParent, new Vector2(inWidth, height), Vector2.Zero, Spacing, 8);
        UiFactory.Place((RectTransform)scroll.transform, Vector2.Zero, Vector2.Zero, inBottomLeft, new Vector2(inWidth, height));
        // the empty part of the row lets taps through to the market
        if (scroll.GetComponent<Image>() is { } background) background.raycastTarget = false;
        var content = scroll.content!;

        var shelf = UiFactory.CreateRect("Templates", scroll.transform, Vector2.Zero);
        var board = scroll.gameObject.AddComponent<FriendReceiveBoard>();
        board.ElementPrefab = BuildElement(shelf);
        board.ContentRoot = content;
        return board;
    }

    private static FriendReceiveElementUI BuildElement(Transform inParent)
    {
        var root = UiFactory.CreateRect("FriendReceiveElement", inParent, ElementSize);
        var ui = root.gameObject.AddComponent<FriendReceiveElementUI>();
        ui.UIRoot = root.gameObject;
        ui.DurationShow = 0.25f;
        ui.DurationHide = 0.18f;
        var card = UiBuild.Card("Card", root, ElementSize);

        var plate = UiFactory.CreateRoundedImage("PicturePlate", card, new Vector2(124, 124), UiStyle.CardInset, 62);
        plate.rectTransform.anchoredPosition = new Vector2(0, 50);
        plate.raycastTarget = false;
        ui.ImagePicture = UiFactory.CreateImage("ImagePicture", plate.transform, new Vector2(112, 112), Color.White);
        ui.ImagePicture.raycastTarget = false;

        ui.TextName = UiBuild.Label("TextName", card, "", UiStyle.TinySize, UiStyle.Body, new Vector2(0, -36), new Vector2(ElementSize.X - 24, 40), TextAnchor.MiddleCenter, true);
        ui.TextName.supportRichText = false; // another player's name
        ui.TextName.raycastTarget = false;

        var coin = UiFactory.CreateImage("IconFriendCoin", card, new Vector2(44, 44), Color.White,
            SpriteAtlasManager.Instance?.GetSprite(EAtlasType.IconAtlas, GameDefine.IconFriendCoin));
        coin.rectTransform.anchoredPosition = new Vector2(-40, -80);
        coin.raycastTarget = false;
        ui.TextFriendCoin = WidgetParts.GoldNumber("TextFriendCoin", card, UiStyle.SmallSize, new Vector2(22, -80), new Vector2(100, 44), TextAnchor.MiddleLeft);
        ui.TextFriendCoin.raycastTarget = false;

        // the whole card takes the tap; the pill under it says what the tap does
        var hit = UiFactory.CreateImage("ButtonReceive", root, ElementSize, Color.Clear);
        ui.ButtonReceive = hit.gameObject.AddComponent<Button>();
        ui.ButtonReceive.transition = Selectable.Transition.None;
        hit.gameObject.AddComponent<ClickFeedback>();
        var pill = UiFactory.CreateRoundedImage("Pill", hit.transform, new Vector2(150, 52), UiStyle.Primary, 26);
        pill.rectTransform.anchoredPosition = new Vector2(0, -ElementSize.Y / 2);
        pill.raycastTarget = false;
        var label = UiBuild.Label("Text", pill.transform, "", UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(146, 48), TextAnchor.MiddleCenter, true);
        label.gameObject.AddComponent<TextLocalize>().Key = "Label_Collect";
        label.raycastTarget = false;

        ui.FrontMask = UiBuild.FrontMask(root);
        ui.UiFrontMask = ui.FrontMask;
        return ui;
    }
}

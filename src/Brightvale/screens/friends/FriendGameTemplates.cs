/*
 * Builds the friend chest game panel in code and registers the builder under the panel's name, so
 * nothing is created until the template is asked for. BuildPanel makes the root, the card and the
 * labels, then calls Side once for each chest and stores the returned parts in the panel's left
 * and right fields. The class keeps no state: what the panel needs later is handed to
 * FriendGamePanel through its fields, and both chests leave here closed and equal in size.
 */
using System.Numerics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Friends;

/// <summary>
/// "UIPrefabs/FriendGamePanel": nothing over the market while the camera flies to the friend, then a
/// cream card along the bottom with the friend's name, two chests side by side (the big one drawn larger)
/// with the rewards under them, and the close button once both are open.
/// </summary>
public static class FriendGameTemplates
{
    /// <summary>
    /// BuildPanel gives these icons to each chest as sprites 0 and 1, and the closed one is also
    /// its starting picture.
    /// </summary>
    public const string IconClosed = "gift";
    public const string IconOpen = "confetti_ball";
    private const float SmallChestScale = 0.72f;

    public static void Register() => Resources.RegisterTemplate(FriendGamePanel.Name, BuildPanel);

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("FriendGamePanel");
        // The root stays inactive while children are added and fields assigned, and is switched on
        // just before the return, so the panel is not live with half its references missing.
        root.SetActive(false);
        var panel = root.AddComponent<FriendGamePanel>();
        var game = UiFactory.CreateStretched("GameRoot", root.transform);
        panel.GameRoot = game.gameObject;

        var size = new Vector2(960, 940);
        // The card hangs from the bottom of the design height: half its height plus 60 lifts its
        // centre, so with a height of 940 the centre is 530 above the bottom edge and the card's
        // lower edge is 60 above it.
        var card = UiBuild.Card("Window", game, size, new Vector2(0, -Screen.DesignHeight / 2f + size.Y / 2 + 60));
        panel.TextFriendName = ScreenKit.Label("TextFriendName", card, UiStyle.HeadingSize, UiStyle.Body, new Vector2(0, 400), new Vector2(size.X - 2 * UiStyle.Padding, 64),
            TextAnchor.MiddleCenter, true);
        panel.TextFriendName.supportRichText = false; // another player's name
        ScreenKit.Key("TextPick", card, "Label_FriendGamePick", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, 340), new Vector2(size.X - 2 * UiStyle.Padding, 48));

        (panel.ButtonLeft, panel.EnumIconLeft, panel.EffectLeft, panel.RewardLeft, panel.EnumColorRewardLeft) = Side("Left", card, -230);
        (panel.ButtonRight, panel.EnumIconRight, panel.EffectRight, panel.RewardRight, panel.EnumColorRewardRight) = Side("Right", card, 230);
        // Side builds both chests at full size, and the panel gets the factor to apply itself. At
        // 0.72 the 300 unit click area becomes 216.
        panel.SmallChestScale = SmallChestScale;

        // Half the button's height plus the padding is added to the card's lower edge, so the
        // button rests one padding above it whatever the style's button height is.
        panel.ButtonClose = ScreenKit.Action("ButtonClose", card, "Common_Close", new Vector2(0, -size.Y / 2 + UiStyle.Padding + UiStyle.ButtonHeight / 2),
            new Vector2(420, UiStyle.ButtonHeight));
        panel.OtherHandDelaySec = 0.8f;
        UiBuild.FrontMask(root.transform);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// The tuple order must match the assignments in BuildPanel. The chest holder hangs on the card
    /// at the given x, and the plate is a sibling at the same x, not a child, so scaling the holder
    /// leaves the reward plate alone.
    /// </summary>
    private static (Button, EnumIcon, GameObject, Brightvale.UI.Rewards.RewardIconUI, EnumColor) Side(string inSide, RectTransform inCard, float inX)
    {
        var holder = UiFactory.CreateRect("Chest" + inSide, inCard, new Vector2(320, 320));
        holder.anchoredPosition = new Vector2(inX, 170);
        var effect = UiFactory.CreateImage("Effect" + inSide, holder, new Vector2(360, 360), UiStyle.Gold.WithAlpha(0.55f), BuiltinSprites.Shadow(120, 80));
        // The glow is 360 wide and the click area 300, so without this its rim would catch clicks
        // meant for other things.
        effect.raycastTarget = false;
        // A fully clear image takes the clicks, and the icon is its child. The button's own
        // transition is off because there is no visible graphic here to tint; ClickFeedback is
        // added for the response instead.
        var hit = UiFactory.CreateImage("Button" + inSide, holder, new Vector2(300, 300), Color.Clear);
        var button = hit.gameObject.AddComponent<Button>();
        button.transition = Selectable.Transition.None;
        hit.gameObject.AddComponent<ClickFeedback>();
        var image = ScreenKit.IconImage("EnumIcon" + inSide, hit.transform, 260, Vector2.Zero, IconClosed);
        var icon = image.gameObject.AddComponent<EnumIcon>();
        // The index is the state: 0 shows the closed chest, 1 the open one. The plate's colours
        // below follow the same order, inset first and gold second, so reorder both together.
        icon.Sprites = [ScreenKit.Icon(IconClosed), ScreenKit.Icon(IconOpen)];

        var plate = UiFactory.CreateRoundedImage("RewardPlate" + inSide, inCard, new Vector2(300, 280), UiStyle.CardInset, 28);
        plate.rectTransform.anchoredPosition = new Vector2(inX, -110);
        plate.raycastTarget = false;
        // what the chest holds is a mystery until it opens; the reward icon covers the mark
        ScreenKit.Label("Mystery", plate.transform, UiStyle.TitleSize, UiStyle.BodySecondary.WithAlpha(0.5f), Vector2.Zero, new Vector2(200, 120), TextAnchor.MiddleCenter, true).text = "?";
        var colour = plate.gameObject.AddComponent<EnumColor>();
        colour.Colors = [UiStyle.CardInset, UiStyle.Gold];
        // Must be built after the question mark: later siblings draw on top, and the icon has to
        // cover it.
        var reward = RewardTemplates.BuildRewardIcon(plate.transform);
        reward.name = "Reward" + inSide;
        return (button, icon, effect.gameObject, reward, colour);
    }
}

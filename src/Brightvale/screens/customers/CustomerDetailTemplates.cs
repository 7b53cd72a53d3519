/*
 * Builds, entirely in code, the customer detail panel and the stage on which a new customer kind
 * arrives. The panel is laid out from the top of its card downwards with a running y, and each
 * control is stored in the field of CustomerDetailUIV2 or the panel that later fills it. One
 * collect button is built as a pattern on a hidden shelf, from which the detail view gets its
 * reward cells. The arrival stage is separate: a platform, light, glow, model holder and camera
 * anchor, with a clip that drives the model holder. Both builders keep their root inactive until
 * the parts are connected.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Models;
using Brightvale.UI.Effects;
using Brightvale.UI.Layout;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Customers;

/// <summary>
/// "UIPrefabs/CustomerDetailPanelV2" (the customer in full over a dimmed market, with its reward row
/// "CollectButton_{n}") and the arrival stage of a new customer kind.
/// </summary>
public static class CustomerDetailTemplates
{
    /// <summary>
    /// Positions in the panel are offsets from the card's centre, so its edges lie at 490 to each
    /// side and 740 up and down.
    /// </summary>
    public static readonly Vector2 CardSize = new(980, 1480);
    /// <summary>
    /// Also sets the height of the reward strip, which is this height plus 30.
    /// </summary>
    public static readonly Vector2 CollectSize = new(230, 330);

    /// <summary>Where the arrival stage stands, away from every street.</summary>
    public static readonly Vector3 StagePosition = new(0f, -200f, 0f);

    /// <summary>
    /// Has to cover the whole motion of the clip: the pop ends at 0.45 seconds and the turn at
    /// 1.65, which leaves 0.55 seconds standing still.
    /// </summary>
    public const float ShowLength = 2.2f;

    public static GameObject BuildPanel() => BuildPanel<CustomerDetailPanelV2>("CustomerDetailPanelV2");

    /// <summary>The panel with the given panel class on it.</summary>
    public static GameObject BuildPanel<TPanel>(string inName) where TPanel : CustomerDetailPanelV2
    {
        var root = UiBuild.PanelRoot(inName);
        // The root stays inactive while it is assembled, so that Awake, which attaches the click
        // handlers, finds the button fields already filled when the root is switched on at the
        // end.
        root.SetActive(false);
        UiBuild.Dim(root.transform);
        var panel = root.AddComponent<TPanel>();
        var card = UiBuild.Card("Card", root.transform, CardSize);
        var ui = card.gameObject.AddComponent<CustomerDetailUIV2>();
        // The link goes both ways: the panel passes its Refresh on to the detail view, and the
        // view writes the browsed index back to the panel for the close message.
        ui.CustomerDetailPanel = panel;
        panel.DetailUi = ui;
        var halfW = CardSize.X / 2;
        var halfH = CardSize.Y / 2;

        // The centre lies 30 units inside the corner and the button is 100 wide, so it sticks out
        // 20 units past the card's top and right edges.
        panel.ButtonClose = CustomerWidgetTemplates.RoundButton("ButtonClose", card, new Vector2(halfW - 30, halfH - 30), 100, UiStyle.Secondary, "×");

        // the model or picture, between the browse buttons
        var viewSize = new Vector2(560, 520);
        // Comes to y = 740 - 40 - 260 = 440, so the view runs from 700 down to 180, 40 units below
        // the card's top edge.
        var viewAt = new Vector2(0, halfH - 40 - viewSize.Y / 2);
        ui.ModelView = Brightvale.UI.WidgetTemplates.PreviewTemplates.BuildModelView(card, viewSize, viewAt);
        var picture = ScreenKit.IconImage("ImagePicture", card, 440, viewAt);
        var pictureMode = picture.gameObject.AddComponent<ImageColorMode>();
        // The colour mode is limited to the picture by naming it as the only included image
        // instead of letting the component gather its own.
        pictureMode.AutoIncludes = false;
        pictureMode.Includes = [picture];
        // Picture and model share the same place, and the picture starts hidden to match Show3D,
        // which starts as true.
        picture.gameObject.SetActive(false);
        ui.ImagePicture = picture;
        ui.PictureColorMode = pictureMode;
        ui.Button2D3D = CustomerWidgetTemplates.RoundButton("Button2D3D", card, viewAt + new Vector2(viewSize.X / 2 - 46, viewSize.Y / 2 - 46), 76, UiStyle.Secondary, null, "camera");
        ui.ButtonPrev = CustomerWidgetTemplates.RoundButton("ButtonPrev", card, new Vector2(-halfW + 90, viewAt.Y), 110, UiStyle.Primary, "◀");
        ui.ButtonNext = CustomerWidgetTemplates.RoundButton("ButtonNext", card, new Vector2(halfW - 90, viewAt.Y), 110, UiStyle.Primary, "▶");

        // name, rarity, description
        var y = viewAt.Y - viewSize.Y / 2 - 50;
        // The first text line is at y = 440 - 260 - 50 = 130. The label is moved 80 units left and
        // narrowed to leave room for the rarity badge on its right.
        ui.TextName = ScreenKit.Label("TextName", card, UiStyle.TitleSize, UiStyle.Body, new Vector2(-80, y), new Vector2(CardSize.X - 260, 76), TextAnchor.MiddleCenter, true);
        (ui.EnumColorRarity, ui.EnumTextRarity) = CustomerWidgetTemplates.Rarity(card, new Vector2(180, 52), new Vector2(halfW - 150, y));
        y -= 80;
        ui.TextDesc = ScreenKit.Label("TextDesc", card, UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, y), new Vector2(CardSize.X - 96, 80), TextAnchor.MiddleCenter);

        // the values, two rows of cells
        y -= 110;
        // Takes 48 units of margin on both sides and two gaps of 16 off the card: (980 - 96 - 32)
        // / 3 = 284 per cell.
        var cellW = (CardSize.X - 96 - 2 * 16) / 3f;
        // The order here decides both the cell each value lands in and its index in texts below,
        // so a new or moved entry needs the assignments after the loop changed as well.
        var stats = new (string Key, string Icon, string Name)[]
        {
            ("Label_Friendly", "heartpulse", "TextFriendly"),
            ("Label_Invited", "busts_in_silhouette", "TextCustomerInvited"),
            ("Label_Budget", "moneybag", "TextHp"),
            ("Label_Defense", "crown", "TextDefense"),
            ("Label_MoveSpeed", "dizzy", "TextMoveSpeed"),
        };
        var texts = new List<Text>();
        for (var i = 0; i < stats.Length; i++)
        {
            var column = i % 3;
            var row = i / 3;
            // Columns fall at x = -300, 0 and 300. Rows are 116 apart, which is the cell height of
            // 100 plus a gap of 16, so entry 4 stands at column 1, row 1.
            var at = new Vector2(-CardSize.X / 2 + 48 + cellW / 2 + column * (cellW + 16), y - row * 116);
            var cell = ScreenKit.Shape("Stat_" + i, card, new Vector2(cellW, 100), at, UiStyle.CardInset, 24);
            ScreenKit.IconImage("Icon", cell.transform, 56, new Vector2(-cellW / 2 + 44, 0), stats[i].Icon);
            ScreenKit.Key("Caption", cell.transform, stats[i].Key, UiStyle.TinySize - 4, UiStyle.BodySecondary, new Vector2(30, 24), new Vector2(cellW - 100, 34), TextAnchor.MiddleLeft, true);
            texts.Add(ScreenKit.Label(stats[i].Name, cell.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(30, -16), new Vector2(cellW - 100, 44), TextAnchor.MiddleLeft, true));
        }
        ui.TextFriendly = texts[0];
        ui.TextCustomerInvited = texts[1];
        ui.TextHp = texts[2];
        ui.TextDefense = texts[3];
        ui.TextMoveSpeed = texts[4];

        // the sponsor link takes the sixth cell
        var sponsorAt = new Vector2(-CardSize.X / 2 + 48 + cellW / 2 + 2 * (cellW + 16), y - 116);
        var sponsor = ScreenKit.Shape("SponsorRoot", card, new Vector2(cellW, 100), sponsorAt, UiStyle.Secondary, 24);
        ui.MsgSponsorUrl = ScreenKit.Label("MsgSponsorUrl", sponsor.transform, UiStyle.TinySize - 4, UiStyle.White, Vector2.Zero, new Vector2(cellW - 20, 90), TextAnchor.MiddleCenter, true);
        var sponsorButton = sponsor.gameObject.AddComponent<Button>();
        // The shape is the button's target graphic and has to receive raycasts for the link to be
        // clickable.
        sponsor.raycastTarget = true;
        sponsorButton.targetGraphic = sponsor;
        sponsor.gameObject.AddComponent<ClickFeedback>();
        ui.SponsorRoot = sponsor.gameObject;
        ui.ButtonSponsor = sponsorButton;

        // the friendliness rewards
        var rowH = CollectSize.Y + 30;
        // The strip is 360 high and centred at y = -740 + 24 + 180 = -536, so it ends 24 units
        // above the card's lower edge.
        var rewards = ScreenKit.Shape("Rewards", card, new Vector2(CardSize.X - 48, rowH), new Vector2(0, -halfH + 24 + rowH / 2), UiStyle.CardInset, 28);
        var (scroll, layout) = ScreenKit.Row("ScrollView", rewards.transform, new Vector2(CardSize.X - 60, rowH - 10), Vector2.Zero, 20, 20);
        // One focus component serves the whole row; it is handed to the collect button so that a
        // refreshed cell can scroll the row it sits in.
        var focus = scroll.gameObject.AddComponent<ScrollRectFocus>();
        focus.Target = scroll;
        ui.ScrollView = scroll;
        ui.ContentRoot = layout.gameObject;
        var shelf = ScreenKit.TemplateShelf(card);
        // The cell is kept on the shelf, outside the row's content, because it is only the pattern
        // for the cells that RefreshRewards asks for.
        ui.CollectButton = BuildCollectButton(shelf, focus);

        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Builds the pattern cell, 230 by 330, with its parts placed from the centre: reward icon on
    /// top, friendliness line below, and the button or the collected banner at the foot.
    /// </summary>
    private static CustomerCollectButton BuildCollectButton(Transform inParent, ScrollRectFocus inFocus)
    {
        var cell = UiBuild.Card("CollectButton", inParent, CollectSize);
        var ui = cell.gameObject.AddComponent<CustomerCollectButton>();
        var glow = ScreenKit.Shape("ImageCollectable", cell, CollectSize + new Vector2(16, 16), Vector2.Zero, UiStyle.Gold, UiStyle.CardRadius + 8);
        // The frame is 8 units larger than the cell on each side; as first sibling it lies beneath
        // the cell's other parts, so that only a gold rim and background show.
        glow.transform.SetAsFirstSibling();
        glow.gameObject.SetActive(false);
        ui.ImageCollectable = glow.gameObject;
        var reward = RewardTemplates.BuildRewardIcon(cell);
        ((RectTransform)reward.transform).anchoredPosition = new Vector2(0, 64);
        reward.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        ui.RewardUi = reward;
        // the friendship row between the reward's name and the collect button, its need clear of the bar
        var heart = ScreenKit.IconImage("Heart", cell, 40, new Vector2(-CollectSize.X / 2 + 40, -CollectSize.Y / 2 + 92), "heartpulse");
        heart.raycastTarget = false;
        ui.TextFriendly = WidgetParts.GoldNumber("TextFriendly", cell, UiStyle.SmallSize, new Vector2(-CollectSize.X / 2 + 94, -CollectSize.Y / 2 + 92), new Vector2(72, 40));
        // The bar is 86 wide around x = 62 and so starts at 19, while the number beside it ends at
        // 15; widening either one closes the gap of 4.
        ui.Pregress = CustomerWidgetTemplates.Progress("Pregress", cell, new Vector2(CollectSize.X - 144, 30), new Vector2(62, -CollectSize.Y / 2 + 92), UiStyle.TinySize - 6);
        var collect = ScreenKit.Action("ButtonCollect", cell, "Label_Collect", new Vector2(0, -CollectSize.Y / 2 + 40), new Vector2(CollectSize.X - 30, 64));
        UiBuild.ButtonText(collect)!.fontSize = UiStyle.TinySize;
        ui.ButtonCollect = collect;
        var state = UiFactory.CreateImage("EnumButtonCollect", collect.transform, new Vector2(40, 40), Color.White);
        state.rectTransform.anchoredPosition = new Vector2(-CollectSize.X / 2 + 44, 0);
        state.raycastTarget = false;
        var states = state.gameObject.AddComponent<EnumIcon>();
        // The order is the meaning: CustomerCollectButton.Refresh picks 0 for a reward not yet
        // reached, the clock, and 1 for a reached one, the check mark.
        states.Sprites = [ScreenKit.Icon("IconTime"), BuiltinSprites.Check(64)];
        ui.EnumButtonCollect = states;
        // Has the size and place of the collect button and is added after it, so once shown it
        // covers the button.
        var done = ScreenKit.Shape("ImageCollected", cell, new Vector2(CollectSize.X - 30, 64), new Vector2(0, -CollectSize.Y / 2 + 40), UiStyle.Good, 28);
        ScreenKit.Key("Text", done.transform, "Label_Collected", UiStyle.TinySize, UiStyle.White, Vector2.Zero, new Vector2(CollectSize.X - 40, 60), TextAnchor.MiddleCenter, true);
        done.gameObject.SetActive(false);
        ui.ImageCollected = done.gameObject;
        ui.RewardScrollFocus = inFocus;
        return ui;
    }

    /// <summary>The arrival stage: a round lit platform with the customer's place on it and the camera's view, hidden until a show.</summary>
    public static NewCustomerComing BuildArrivalStage()
    {
        var holder = new GameObject("NewCustomerComing");
        holder.transform.position = StagePosition;
        // Kept inactive until the NewCustomerComing component has its references, then switched on
        // just before Reset.
        holder.SetActive(false);
        var comingRoot = new GameObject("Root");
        comingRoot.transform.SetParent(holder.transform, false);
        var t = comingRoot.transform;
        KitAssets.AddPart(t, "Platform", KitAssets.Mesh("ArrivalPlatform", b => b.WithColor(Color.FromHex("#5B4A8A")).AddCylinder(new Vector3(0, -0.25f, 0), 1.6f, 0.25f, 24)
            .WithColor(KitPalette.Gold).AddCylinder(new Vector3(0, -0.3f, 0), 1.75f, 0.12f, 24)), KitAssets.Painted, Vector3.Zero);
        var light = comingRoot.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = KitPalette.LanternAmber;
        light.intensity = 1.6f;
        light.range = 9f;
        var glow = new GameObject("Glow");
        glow.transform.SetParent(t, false);
        glow.transform.localPosition = new Vector3(0, 1.3f, -1.6f);
        var halo = glow.AddComponent<SpriteRenderer>();
        halo.texture = KitTextures.Glow;
        // Dividing the texture width by 7 makes the glow 7 world units wide whatever the texture's
        // resolution.
        halo.pixelsPerUnit = KitTextures.Glow.width / 7f;
        halo.sharedMaterial = KitAssets.Halo(KitPalette.Gold.WithAlpha(0.7f));
        halo.billboard = BillboardMode.FaceCamera;
        var model = new GameObject("ModelRoot");
        model.transform.SetParent(t, false);
        var anchorObject = new GameObject("Anchor");
        anchorObject.transform.SetParent(t, false);
        anchorObject.transform.localPosition = new Vector3(0, 0.8f, 0);
        // the view from the customer's front, a little above
        anchorObject.transform.rotation = MathUtil.LookRotation(new Vector3(0, 0.35f, 1f), Vector3.UnitY);
        var anchor = anchorObject.AddComponent<CameraAnchor>();
        anchor.Distance = 5.5f;

        // the customer pops up, turns once to greet and settles
        var clip = new AnimationClip("Open", ShowLength, WrapMode.Once)
            .Add("ModelRoot", AnimatedProperty.LocalScale, s =>
            {
                var k = Math.Clamp(s / 0.45f, 0f, 1f);
                // Rises quickly, then slows, and meets 1 exactly at k = 1, so there is no jump. At
                // 0.225 seconds k is 0.5 and the scale 0.5 * 1.125 = 0.5625.
                var pop = k < 1f ? k * (1.25f - 0.25f * k) : 1f;
                // The floor of 0.01 keeps the scale from being zero at the very start.
                return new Vector3(Math.Max(0.01f, pop));
            })
            .Add("ModelRoot", AnimatedProperty.LocalEulerAngles, s => new Vector3(0, 360f * Math.Clamp((s - 0.45f) / 1.2f, 0f, 1f), 0));
        var controller = new AnimatorController();
        controller.AddState("Open", clip);
        var animator = comingRoot.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        var coming = holder.AddComponent<NewCustomerComing>();
        coming.Root = comingRoot;
        coming.ModelRoot = model.transform;
        coming.Anchor = anchor;
        coming.Ani = animator;
        holder.SetActive(true);
        // Called last, since the root, model holder, anchor and animator have to be assigned by
        // then.
        coming.Reset();
        return coming;
    }
}

/*
 * Builds the prize wheel's panel in code: a popup card, the wheel's rim and face, a ring of lamps
 * with a ring of prizes inside it, the arrow, the draw button and the result label.
 * RotateGamePanel finds its parts by name the first time it is enabled and does not look again, so
 * the names come from its constants and the component is added after the children exist. The root
 * stays inactive until everything is wired, and BuildPanel returns it active.
 */
using System.Globalization;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Wheel;

/// <summary>
/// "UIPrefabs/PrizeWheelPanel": a card holding the wheel "RotateGamePanel" with its children "Arrow", "DrawBtn"
/// and "LightCircle" (the lamps "Light0" to "Light330"), a prize on each segment, and the paid prize's text.
/// </summary>
public static class RotateGameTemplate
{
    private static readonly Vector2 Size = new(1000, 1400);
    private const float Wheel = 860f;

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("PrizeWheelPanel");
        root.SetActive(false);
        var panel = root.AddComponent<PrizeWheelPanel>();
        var card = PopupShell.Build(root, panel, "Label_PrizeWheel", Size, out var close, new Vector2(0, -40));
        close.onClick.AddPersistentListener(panel.OnButtonCloseClicked);

        var wheel = UiFactory.CreateRect("RotateGamePanel", card, new Vector2(Wheel, Wheel));
        wheel.anchoredPosition = new Vector2(0, 110);
        ScreenKit.Dot("Rim", wheel, Wheel, Vector2.Zero, UiStyle.PrimaryEdge);
        ScreenKit.Dot("Face", wheel, Wheel - 40, Vector2.Zero, UiStyle.NightLow);
        var lights = UiFactory.CreateRect(RotateGamePanel.LightCircleName, wheel, new Vector2(Wheel, Wheel));
        var prizes = UiFactory.CreateRect("Prizes", wheel, new Vector2(Wheel, Wheel));
        // Twelve steps of SegmentAngle (30) close the circle, so a change to either number needs
        // the other changed too. DefaultPrizes is read at 0 to 11 and must hold at least twelve
        // entries.
        for (var i = 0; i < 12; i++)
        {
            var angle = i * RotateGamePanel.SegmentAngle;
            var turn = angle * MathF.PI / 180f;
            // Sine for x and cosine for y put 0 degrees at the top and run clockwise: i = 3 gives
            // 90 degrees and the direction (1, 0), the right-hand side.
            var direction = new Vector2(MathF.Sin(turn), MathF.Cos(turn));
            var lamp = ScreenKit.Dot(RotateGamePanel.LightPrefix + angle.ToString(CultureInfo.InvariantCulture), lights, 34, direction * (Wheel / 2 - 20), RotateGamePanel.LampOff);
            lamp.raycastTarget = false;
            // The plates sit 290 from the centre, where neighbours are 2 * 290 * sin(15°), about
            // 150, apart. That is also the plate's size, so a larger plate would overlap the next
            // one.
            Prize(prizes, PrizeWheelPanel.DefaultPrizes[i], direction * (Wheel / 2 - 140), i % 2 == 0);
        }

        // the arrow turns about the hub; its needle points up at the start
        var hub = UiFactory.CreateImage(RotateGamePanel.ArrowName, wheel, new Vector2(150, 150), UiStyle.Gold, BuiltinSprites.Circle(128));
        hub.raycastTarget = false;
        // Needle, tip and cap hang under the hub because the spin rotates the hub's transform
        // alone and they must turn with it.
        var needle = UiFactory.CreateRoundedImage("Needle", hub.transform, new Vector2(40, 170), UiStyle.Gold, 20);
        needle.rectTransform.anchoredPosition = new Vector2(0, 100);
        needle.raycastTarget = false;
        var tip = UiFactory.CreateRoundedImage("Tip", needle.transform, new Vector2(26, 50), UiStyle.Bad, 13);
        tip.rectTransform.anchoredPosition = new Vector2(0, 64);
        tip.raycastTarget = false;
        ScreenKit.Dot("Cap", hub.transform, 90, Vector2.Zero, UiStyle.GoldOutline);

        var draw = ScreenKit.Action(RotateGamePanel.DrawButtonName, wheel, "Label_Spin", new Vector2(0, -Wheel / 2 - 130), new Vector2(420, UiStyle.ButtonHeight));
        // Set outright, since a button under another name would not be found by RotateGamePanel
        // and would get no click listener.
        draw.name = RotateGamePanel.DrawButtonName;
        var result = ScreenKit.Label("TextResult", card, UiStyle.BodySize, UiStyle.Gold, new Vector2(0, -Size.Y / 2 + 100), new Vector2(Size.X - 120, 60),
            TextAnchor.MiddleCenter, true);
        UiBuild.Outlined(result, UiStyle.GoldOutline, 3);
        panel.TextResult = result;
        panel.Wheel = wheel.gameObject.AddComponent<RotateGamePanel>();
        root.SetActive(true);
        return root;
    }

    private static void Prize(Transform inParent, Brightvale.Data.Records.RewardData inPrize, Vector2 inPosition, bool inWarm)
    {
        var plate = ScreenKit.Dot("Prize", inParent, 150, inPosition, inWarm ? UiStyle.Card : UiStyle.CardInset);
        plate.raycastTarget = false;
        ScreenKit.IconImage("Icon", plate.transform, 80, new Vector2(0, 18), RewardHelper.GetIcon(inPrize)).raycastTarget = false;
        var amount = WidgetParts.GoldNumber("TextCount", plate.transform, UiStyle.TinySize, new Vector2(0, -44), new Vector2(140, 40));
        amount.text = inPrize.GetValueString();
    }
}

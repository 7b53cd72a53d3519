using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Market.Customer;

/// <summary>
/// The overlay layer of the market: a canvas under every screen holding the customers' overlays, each a
/// budget bar in gold (with a coin) over a seat-time bar in blue (with an hourglass), sized to be read over
/// the heads at the market's usual zoom.
/// </summary>
public static class CustomerStatusTemplates
{
    public const string LayerName = "CustomerStatusCanvas";
    public const int SortingOrder = -100;
    public static readonly Vector2 BarSize = new(200f, 44f);

    /// <summary>The icon at each bar's left end.</summary>
    public const float IconSize = 52f;

    /// <summary>The layer with its manager, hidden until the player's option shows it.</summary>
    public static CustomerStatusManager BuildLayer()
    {
        var canvas = UiFactory.CreateCanvas(LayerName, SortingOrder);
        var go = canvas.gameObject;
        go.SetActive(false);
        var visible = UiFactory.CreateStretched("VisibleRoot", go.transform);
        var active = UiFactory.CreateStretched("ActiveUiRoot", visible);
        var manager = go.AddComponent<CustomerStatusManager>();
        manager.VisibleRoot = visible.gameObject;
        manager.ActiveUiRoot = active;
        manager.PrefabStatusUi = BuildOverlay(go.transform);
        go.SetActive(true);
        return manager;
    }

    /// <summary>One overlay: the visible part holds the two bars, each shown only while its customer holds a seat.</summary>
    public static CustomerStatusUI BuildOverlay(Transform? inParent)
    {
        var root = UiFactory.CreateRect(CustomerStatusManager.StatusUIName, inParent, new Vector2(BarSize.X, BarSize.Y * 2f + 6f));
        var ui = root.gameObject.AddComponent<CustomerStatusUI>();
        var visible = UiFactory.CreateStretched("VisibleRoot", root);
        ui.VisibleRoot = visible.gameObject;
        ui.HpBar = Bar("HpBar", visible, new Vector2(0, BarSize.Y * 0.5f + 3f), UiStyle.Gold, "{0}", "coin");
        ui.OccupyTime = Bar("OccupyTime", visible, new Vector2(0, -BarSize.Y * 0.5f - 3f), UiStyle.Secondary, "{0}s", "alarm_clock");
        return ui;
    }

    private static ProgressUI Bar(string inName, Transform inParent, Vector2 inPosition, Color inFill, string inFormat, string inIcon)
    {
        var back = UiFactory.CreateRoundedImage(inName, inParent, BarSize, new Color(0.1f, 0.08f, 0.2f, 0.75f), 10);
        back.raycastTarget = false;
        back.rectTransform.anchoredPosition = inPosition;
        var fill = UiFactory.CreateRoundedImage("Fill", back.transform, BarSize - new Vector2(6f, 6f), inFill, 7);
        fill.raycastTarget = false;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        var text = UiFactory.CreateText("Text", back.transform, "", UiStyle.SmallSize, Color.White, TextAnchor.MiddleCenter, BarSize);
        text.fontStyle = FontStyle.Bold;
        UiBuild.Outlined(text, new Color(0.1f, 0.08f, 0.2f, 1f), 3);
        text.raycastTarget = false;
        var icon = UiFactory.CreateImage("Icon", back.transform, new Vector2(IconSize, IconSize), Color.White,
            SpriteAtlasManager.Instance?.GetSprite(EAtlasType.IconAtlas, inIcon));
        icon.rectTransform.anchoredPosition = new Vector2(-BarSize.X / 2f, 0);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var bar = back.gameObject.AddComponent<ProgressUI>();
        bar.ImageProgress = fill;
        bar.TextProgress = text;
        bar.ProgressFormat = inFormat;
        back.gameObject.SetActive(false); // until its customer holds a seat
        return bar;
    }
}

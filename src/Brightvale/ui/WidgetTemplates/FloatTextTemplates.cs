/*
 * Builds the floating texts for ordinary and critical gold from one routine, Build, whose flag
 * changes only the size, the colours and the scale punch. The root carries a FloatTextCache, and
 * its child is the sample text: a row of icon, sign and amount under a FloatTextUI. The cache
 * receives that sample together with the animation settings, so both have to be complete before it
 * is used.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Effects;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.WidgetTemplates;

/// <summary>
/// The floating "+gold" texts: "UIPrefabs/Widgets/FloatGoldText" (bold gold with its dark
/// outline, rising 120 and fading over 0.9 s) and "UIPrefabs/Widgets/FloatCriticalText" (larger,
/// bright yellow, with a punch).
/// </summary>
public static class FloatTextTemplates
{
    public const string GoldPath = "UIPrefabs/Widgets/FloatGoldText";
    public const string CriticalPath = "UIPrefabs/Widgets/FloatCriticalText";

    public static readonly Color CriticalYellow = Color.FromHex("#FFE94A");
    public static readonly Color CriticalOutline = Color.FromHex("#B5521A");

    public static GameObject BuildGold() => Build("FloatGoldText", false).gameObject;

    public static GameObject BuildCritical() => Build("FloatCriticalText", true).gameObject;

    /// <summary>
    /// Without a parent the result is a free-standing root, which is how the two template builders
    /// use it.
    /// </summary>
    public static FloatTextCache Build(string inName, bool inCritical, Transform? inParent = null)
    {
        var root = UiFactory.CreateRect(inName, inParent, Vector2.Zero);
        var cache = root.gameObject.AddComponent<FloatTextCache>();
        // The other measures scale with this number: 68 gives a row 95.2 high and labels 88.4
        // high, 48 gives 67.2 and 62.4.
        var size = inCritical ? 68 : 48;
        var color = inCritical ? CriticalYellow : UiStyle.Gold;
        var outline = inCritical ? CriticalOutline : UiStyle.GoldOutline;
        // The width holds the whole row: at size 68 the icon, sign and amount take 68 + 40.8 + 300
        // = 408.8 of the 420.
        var text = UiFactory.CreateRect("FloatText", root, new Vector2(420, size * 1.4f));
        var ui = text.gameObject.AddComponent<FloatTextUI>();
        // One group on the row fades icon, texts and outlines together.
        ui.MyCanvasGroup = text.gameObject.AddComponent<CanvasGroup>();
        var row = text.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 0;
        // With size control off, the row only places its children and leaves them the sizes given
        // below.
        row.childControlWidth = false;
        row.childControlHeight = false;
        var iconImage = UiFactory.CreateImage("ImageIcon", text, new Vector2(size, size), Color.White);
        iconImage.preserveAspect = true;
        iconImage.raycastTarget = false;
        ui.ImageIcon = iconImage.gameObject.AddComponent<EnumIcon>();
        ui.TextSign = UiBuild.Label("TextSign", text, "+", size, color, Vector2.Zero, new Vector2(size * 0.6f, size * 1.3f), TextAnchor.MiddleRight, true);
        ui.OutlineSign = UiBuild.Outlined(ui.TextSign, outline, 3).GetComponent<Outline>();
        ui.TextMain = UiBuild.Label("TextMain", text, "", size, color, Vector2.Zero, new Vector2(300, size * 1.3f), TextAnchor.MiddleLeft, true);
        ui.OutlineMain = UiBuild.Outlined(ui.TextMain, outline, 3).GetComponent<Outline>();
        // These are palette indices, not colours, chosen by the sign of the amount.
        ui.DefaultColorPositive = CostTemplates.TextGold;
        ui.DefaultColorZero = CostTemplates.TextWhite;
        ui.DefaultColorNegative = CostTemplates.TextNotEnough;
        ui.UseComma = true;
        // Floating texts pass over buttons and must not take their taps.
        foreach (var t in new[] { ui.TextSign, ui.TextMain }) t!.raycastTarget = false;
        cache.DefaultText = ui;
        // Move and fade last equally long, but the easings differ: at half time OutCubic has
        // covered 0.875 of the way, 105 of 120, while InQuad has removed only a quarter of the
        // opacity. The text therefore stays readable while it rises. The punch ends well before
        // both.
        cache.Param = new FloatTextParam
        {
            VectorMove = new Vector3(0, 120, 0),
            DurationMove = 0.9f,
            EaseMove = Ease.OutCubic,
            DurationFade = 0.9f,
            EaseFade = Ease.InQuad,
            VectorScale = inCritical ? new Vector3(0.45f, 0.45f, 0f) : new Vector3(0.2f, 0.2f, 0f),
            DurationScale = inCritical ? 0.35f : 0.25f,
            Vibrato = 6,
            Elasticity = 0.6f,
        };
        return cache;
    }
}

using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Debug;

/// <summary>Every interface widget on one screen, in the game's look (opened with --scene gallery).</summary>
[DevScene("gallery")]
public static class WidgetGallery
{
    private static readonly Color Card = Color.FromHex("#FFF6E5");
    private static readonly Color CardBorder = Color.FromHex("#E8C99A");
    private static readonly Color Body = Color.FromHex("#4A3B2A");
    private static readonly Color Primary = Color.FromHex("#FF8A3D");

    /// <summary>Builds the gallery.</summary>
    public static void Build(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas("GalleryCanvas");
        var bg = UiFactory.CreateImage("Background", canvas.transform, Vector2.Zero, Color.FromHex("#1B1F3B"));
        UiFactory.Stretch(bg.rectTransform);
        var card = UiFactory.CreateRoundedImage("Card", canvas.transform, new Vector2(900, 600), CardBorder, 32);
        var inner = UiFactory.CreateRoundedImage("Inner", card.transform, Vector2.Zero, Card, 28);
        UiFactory.Stretch(inner.rectTransform, 4);
        var title = UiFactory.CreateText("Title", card.transform, "夜市小館 Night Market 小吃", 64, Body, size: new Vector2(840, 100));
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.anchoredPosition = new Vector2(0, 200);
        var body = UiFactory.CreateText("Body", card.transform, "繁體中文、简体中文、日本語のかな、Latin, Кириллица, 한국어", 40, Body, size: new Vector2(840, 200));
        body.rectTransform.anchoredPosition = new Vector2(0, 20);
        var btn = UiFactory.CreateRoundedImage("Button", card.transform, new Vector2(400, 120), Primary, 28);
        btn.rectTransform.anchoredPosition = new Vector2(0, -200);
        UiFactory.CreateText("Label", btn.transform, "開始 Start", 48, Color.White, size: new Vector2(400, 120)).fontStyle = FontStyle.Bold;
    }
}

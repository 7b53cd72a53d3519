using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Templates;

/// <summary>
/// The look of "UIPrefabs/LoadingPanel": a dim veil over the whole screen (it takes every tap),
/// a small card with three lanterns and the label "TextLoading". The loading panel's own class
/// puts itself on <see cref="Parts.Root"/> and takes the label.
/// </summary>
public static class LoadingPanelLayout
{
    public sealed record Parts(GameObject Root, RectTransform Card, Text TextLoading, Image[] Lanterns);

    public static Parts Build()
    {
        var root = UiBuild.PanelRoot("LoadingPanel");
        UiBuild.Dim(root.transform);
        var card = UiBuild.Card("Window", root.transform, new Vector2(560, 300));
        var lanterns = new Image[3];
        for (var i = 0; i < lanterns.Length; i++)
        {
            var c = i == 1 ? UiStyle.Gold : UiStyle.Primary;
            var glow = UiFactory.CreateImage("Glow" + i, card, new Vector2(120, 120), c.WithAlpha(0.35f), BuiltinSprites.Shadow(40, 40));
            glow.rectTransform.anchoredPosition = new Vector2(-110 + i * 110, 50);
            lanterns[i] = UiFactory.CreateRoundedImage("Lantern" + i, card, new Vector2(56, 72), c, 26);
            lanterns[i].rectTransform.anchoredPosition = new Vector2(-110 + i * 110, 50);
        }
        var text = UiBuild.Label("TextLoading", card, "", UiStyle.BodySize, UiStyle.Body, new Vector2(0, -70), new Vector2(480, 70), TextAnchor.MiddleCenter, true);
        text.supportRichText = true;
        return new Parts(root, card, text, lanterns);
    }
}

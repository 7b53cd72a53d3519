using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Templates;

/// <summary>
/// The look of "UIPrefabs/LanguagePanel": a card titled for the language choice, a two-column
/// grid "ContentRoot" inside "LanguageRoot", one language button as the inactive cell template
/// "ButtonLanguage" (its label "LableLanguage", its check "ImageOn") and "ButtonClose". The
/// language classes put themselves on the parts and take their fields from them.
/// </summary>
public static class LanguagePanelLayout
{
    public sealed record Parts(GameObject Root, RectTransform Card, GameObject LanguageRoot, RectTransform ContentRoot,
        Button ButtonLanguage, Text LableLanguage, Image ImageOn, Button ButtonClose);

    public static Parts Build()
    {
        var root = UiBuild.PanelRoot("LanguagePanel");
        UiBuild.Dim(root.transform);
        var card = UiBuild.Card("Window", root.transform, new Vector2(920, 1080));
        UiBuild.Ribbon(card, UiText.Get("Label_Language", "語言 Language"));
        var languageRoot = UiFactory.CreateRect("LanguageRoot", card, new Vector2(820, 760));
        languageRoot.anchoredPosition = new Vector2(0, 40);
        var content = UiFactory.CreateStretched("ContentRoot", languageRoot);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(390, 120);
        grid.spacing = new Vector2(UiStyle.Gutter + 16, UiStyle.Gutter);
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;

        var cell = UiBuild.Button("ButtonLanguage", content, "", Vector2.Zero, new Vector2(390, 120), UiStyle.White, UiStyle.CardBorder, UiStyle.Body, UiStyle.BodySize);
        // The chosen language's button cannot be tapped: it reads as picked, not as greyed out.
        var colors = cell.colors;
        colors.disabledColor = Color.FromHex("#FFE3B8");
        cell.colors = colors;
        var label = UiBuild.ButtonText(cell)!;
        label.name = "LableLanguage";
        var on = UiFactory.CreateImage("ImageOn", cell.transform, new Vector2(56, 56), UiStyle.Good, BuiltinSprites.Check(64));
        UiFactory.Place(on.rectTransform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-20, 3), new Vector2(56, 56));
        on.raycastTarget = false;
        cell.gameObject.SetActive(false);

        var close = UiBuild.PrimaryButton("ButtonClose", card, UiText.Get(UiText.Close, "關閉"), new Vector2(0, -540 + UiStyle.Padding + UiStyle.ButtonHeight / 2),
            new Vector2(420, UiStyle.ButtonHeight));
        return new Parts(root, card, languageRoot.gameObject, content, cell, label, on, close);
    }
}

using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Costs;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.WidgetTemplates;

/// <summary>
/// "UIPrefabs/Widgets/CurrencyButton": an orange buy button carrying a price: the currency icon
/// "EnumCurrency", the bold amount "TextValue" (green when enough, red when short), the ad
/// cool-down "CountdownUi" and the ad caption "EnumTextBuy".
/// </summary>
public static class CostTemplates
{
    public const string CurrencyButtonPath = "UIPrefabs/Widgets/CurrencyButton";

    /// <summary>The icon of an advertisement price.</summary>
    public const string IconWatchAd = "ticket";

    /// <summary>Text palette entries of the packaged colour setting.</summary>
    public const int TextBody = 0, TextWhite = 2, TextEnough = 3, TextNotEnough = 4, TextGold = 5;

    /// <summary>The template root holds the button as its child "CurrencyButton".</summary>
    public static GameObject BuildCurrencyButton()
    {
        var holder = UiFactory.CreateRect("CurrencyButtonRoot", null, new Vector2(360, UiStyle.ButtonHeight));
        BuildCurrencyButton(holder, Vector2.Zero, new Vector2(360, UiStyle.ButtonHeight));
        return holder.gameObject;
    }

    public static CurrencyUI BuildCurrencyButton(Transform inParent, Vector2 inPosition, Vector2 inSize)
    {
        var button = UiBuild.PrimaryButton("CurrencyButton", inParent, "", inPosition, inSize);
        var face = button.transform.Find("Face")!;
        var label = UiBuild.ButtonText(button);
        if (label) EngineObject.DestroyImmediate(label!.gameObject);
        var plate = UiFactory.CreateRoundedImage("ValuePlate", face, new Vector2(inSize.X - 40, inSize.Y - 40), new Color(1f, 1f, 1f, 0.92f), 30);
        plate.raycastTarget = false;
        var iconImage = UiFactory.CreateImage("EnumCurrency", plate.transform, new Vector2(64, 64), Color.White);
        iconImage.preserveAspect = true;
        iconImage.raycastTarget = false;
        iconImage.rectTransform.anchoredPosition = new Vector2(-inSize.X / 2 + 80, 0);
        var icon = iconImage.gameObject.AddComponent<EnumIcon>();
        icon.Sprites = CurrencySprites();
        var value = UiBuild.Label("TextValue", plate.transform, "", UiStyle.BodySize, UiStyle.Good, new Vector2(30, 0), new Vector2(inSize.X - 160, inSize.Y - 40),
            TextAnchor.MiddleCenter, true);
        value.resizeTextForBestFit = true;
        value.resizeTextMinSize = UiStyle.TinySize;
        value.resizeTextMaxSize = UiStyle.BodySize;
        // the cool-down shows with the icon hidden, so it takes the plate's middle rather than the place beside the icon
        var timer = UiBuild.Label("CountdownUi", plate.transform, "", UiStyle.SmallSize, UiStyle.Body, Vector2.Zero, new Vector2(inSize.X - 80, inSize.Y - 40),
            TextAnchor.MiddleCenter, true);
        var countdown = timer.gameObject.AddComponent<TimerUi>();
        countdown.TextTimer = timer;
        countdown.HideHour = true;
        countdown.ColorDayIndex = countdown.ColorHourIndex = countdown.ColorMinuteIndex = TextBody;
        countdown.ColorSecondIndex = TextNotEnough;
        timer.gameObject.SetActive(false);
        var caption = UiBuild.Label("EnumTextBuy", plate.transform, "", UiStyle.SmallSize, UiStyle.Body, new Vector2(30, 0), new Vector2(inSize.X - 160, inSize.Y - 40),
            TextAnchor.MiddleCenter, true);
        caption.resizeTextForBestFit = true; // "광고 보기" on the narrowest buttons
        caption.resizeTextMinSize = UiStyle.TinySize;
        caption.resizeTextMaxSize = UiStyle.SmallSize;
        var buy = caption.gameObject.AddComponent<EnumText>();
        buy.Texts = ["", "Label_WatchAd", "Label_AdCoupon"];
        buy.Localization = true;
        caption.gameObject.SetActive(false);
        var ui = button.gameObject.AddComponent<CurrencyUI>();
        ui.EnumCurrency = icon;
        ui.TextValue = value;
        ui.CountdownUi = countdown;
        ui.EnumTextBuy = buy;
        ui.UseEnoughColor = true;
        ui.ColorEnough = TextEnough;
        ui.ColorNotEnough = TextNotEnough;
        ui.UseValueX = true;
        button.gameObject.AddComponent<ClickFeedback>();
        return ui;
    }

    /// <summary>The currency icons by price type, from the icon atlas as it stands when the button is made.</summary>
    public static List<Sprite?> CurrencySprites()
    {
        var atlas = SpriteAtlasManager.Instance;
        var list = new List<Sprite?>();
        foreach (var type in Enum.GetValues<EPriceType>())
        {
            var name = type switch
            {
                EPriceType.WatchAd => IconWatchAd,
                _ => new Brightvale.Data.Records.PriceData { Type = type }.GetIconName(),
            };
            while (list.Count < (int)type) list.Add(null);
            list.Add(string.IsNullOrEmpty(name) ? null : atlas?.GetSprite(EAtlasType.IconAtlas, name));
        }
        return list;
    }
}

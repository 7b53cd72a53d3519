using System.Numerics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>The logo and entry panels, built in code in the game's look.</summary>
public static class StartupTemplates
{
    public static void RegisterAll()
    {
        Resources.RegisterTemplate(LogoPanel.ResourcePath, BuildLogoPanel);
        Resources.RegisterTemplate(EntryPanel.ResourcePath, BuildEntryPanel);
    }

    private static Text Localized(Text inText, string inKey)
    {
        inText.gameObject.AddComponent<TextLocalize>().Key = inKey;
        return inText;
    }

    /// <summary>The game's name over a lantern glow; used by the logo and the entry panel.</summary>
    private static RectTransform Emblem(Transform inParent, Vector2 inPosition)
    {
        var holder = UiFactory.CreateRect("Emblem", inParent, new Vector2(900, 520));
        holder.anchoredPosition = inPosition;
        var glow = UiFactory.CreateImage("Glow", holder, new Vector2(520, 520), UiStyle.Gold.WithAlpha(0.18f), BuiltinSprites.Circle(256));
        glow.rectTransform.anchoredPosition = new Vector2(0, 120);
        glow.raycastTarget = false;
        var lantern = UiFactory.CreateImage("Lantern", holder, new Vector2(150, 190), UiStyle.Primary, BuiltinSprites.RoundedRect(60));
        lantern.rectTransform.anchoredPosition = new Vector2(0, 150);
        lantern.raycastTarget = false;
        var band = UiFactory.CreateImage("LanternBand", lantern.transform, new Vector2(150, 26), UiStyle.Gold);
        band.raycastTarget = false;
        var cap = UiFactory.CreateImage("LanternCap", holder, new Vector2(90, 26), UiStyle.GoldOutline, BuiltinSprites.RoundedRect(12));
        cap.rectTransform.anchoredPosition = new Vector2(0, 255);
        cap.raycastTarget = false;
        var title = UiBuild.Label("TextTitle", holder, "明亮谷夜市", 110, UiStyle.Gold, new Vector2(0, -40), new Vector2(900, 150), TextAnchor.MiddleCenter, true);
        UiBuild.Outlined(title, UiStyle.GoldOutline, 6);
        // longer names in other languages shrink to the emblem's width
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = 56;
        title.resizeTextMaxSize = 110;
        Localized(title, "Label_GameTitle");
        var subtitle = UiBuild.Label("TextSubtitle", holder, "Brightvale Night Market", UiStyle.BodySize, UiStyle.Card, new Vector2(0, -140), new Vector2(900, 70));
        Localized(subtitle, "Label_GameSubtitle");
        return holder;
    }

    public static GameObject BuildLogoPanel()
    {
        var root = UiBuild.PanelRoot("LogoPanel");
        var sky = UiFactory.CreateImage("Background", root.transform, Vector2.Zero, UiStyle.Night);
        UiFactory.Stretch(sky.rectTransform);
        var low = UiFactory.CreateImage("BackgroundLow", root.transform, Vector2.Zero, UiStyle.NightLow.WithAlpha(0.7f));
        UiFactory.Place(low.rectTransform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(Screen.DesignWidth, 900));
        Emblem(root.transform, new Vector2(0, 160));
        var loading = UiBuild.Label("TextLoading", root.transform, "載入中…", UiStyle.SmallSize, UiStyle.BodySecondary, new Vector2(0, -700), new Vector2(700, 60));
        Localized(loading, "Label_Loading");
        root.AddComponent<LogoPanel>();
        return root;
    }

    public static GameObject BuildEntryPanel()
    {
        var root = UiBuild.PanelRoot("EntryPanel");
        // the living market shows through the top; a soft veil keeps the title readable
        var veil = UiFactory.CreateImage("Veil", root.transform, Vector2.Zero, UiStyle.Night.WithAlpha(0.35f));
        UiFactory.Stretch(veil.rectTransform);
        Emblem(root.transform, new Vector2(0, 420));
        var start = UiBuild.PrimaryButton("ButtonStart", root.transform, "開始營業", new Vector2(0, -520), new Vector2(560, 150));
        var label = UiBuild.ButtonText(start);
        if (label is not null) Localized(label, "Label_OpenMarket");
        var skip = UiBuild.SecondaryButton("ButtonSkipTutorial", root.transform, "跳過教學", new Vector2(0, -700), new Vector2(420, 110));
        var skipLabel = UiBuild.ButtonText(skip);
        if (skipLabel is not null) Localized(skipLabel, "Label_SkipAllTutorials");
        skip.gameObject.SetActive(false);
        var version = UiBuild.Label("TextVersion", root.transform, "", UiStyle.TinySize, UiStyle.Card.WithAlpha(0.8f), Vector2.Zero, new Vector2(500, 50), TextAnchor.LowerRight);
        UiFactory.Place(version.rectTransform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-32, 32), new Vector2(500, 50));
        var panel = root.AddComponent<EntryPanel>();
        panel.TextVersion = version;
        panel.ButtonStart = start;
        panel.ButtonSkipTutorial = skip;
        return root;
    }
}

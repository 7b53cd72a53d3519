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
        // a soft halo fading out from the lantern, not a disc with an edge
        var glow = UiFactory.CreateImage("Glow", holder, new Vector2(620, 620), UiStyle.Gold.WithAlpha(0.45f), BuiltinSprites.Glow(128));
        glow.rectTransform.anchoredPosition = new Vector2(0, 150);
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
        Cover(root.transform);
        root.AddComponent<LogoPanel>();
        return root;
    }

    /// <summary>The bar's size in design units.</summary>
    public static readonly Vector2 BarSize = new(640, 36);

    /// <summary>
    /// The start-up's cover, the same in both scenes so the bar runs on across the change: the
    /// night sky fading smoothly into its lower violet, the emblem, and the loading bar with its line.
    /// </summary>
    public static StartupProgressView Cover(Transform inParent)
    {
        var sky = UiFactory.CreateImage("Background", inParent, Vector2.Zero, UiStyle.Night);
        UiBuild.Backdrop(sky.rectTransform);
        var low = UiFactory.CreateImage("BackgroundLow", inParent, Vector2.Zero, UiStyle.NightLow, BuiltinSprites.VerticalFade(128));
        UiFactory.Stretch(low.rectTransform);
        // wider than the column, never taller: the fade spans the screen's height
        low.rectTransform.offsetMin = new Vector2(-UiBuild.BackdropReach, 0);
        low.rectTransform.offsetMax = new Vector2(UiBuild.BackdropReach, 0);
        low.raycastTarget = false;
        Emblem(inParent, new Vector2(0, 160));

        var bar = UiFactory.CreateRect("LoadingBar", inParent, BarSize);
        bar.anchoredPosition = new Vector2(0, -620);
        var track = UiFactory.CreateRoundedImage("Track", bar, BarSize + new Vector2(8, 8), UiStyle.GoldOutline.WithAlpha(0.75f), 22);
        track.raycastTarget = false;
        var fill = UiFactory.CreateRoundedImage("Fill", bar, BarSize, UiStyle.Gold, 18);
        fill.raycastTarget = false;
        var fillRect = fill.rectTransform;
        fillRect.anchorMin = fillRect.anchorMax = new Vector2(0, 0.5f);
        fillRect.pivot = new Vector2(0, 0.5f);
        fillRect.anchoredPosition = Vector2.Zero;
        fillRect.sizeDelta = new Vector2(BarSize.Y, BarSize.Y);
        var step = UiBuild.Label("TextLoading", inParent, "", UiStyle.SmallSize, UiStyle.Card.WithAlpha(0.85f), new Vector2(0, -700), new Vector2(900, 60));
        step.raycastTarget = false;

        var view = bar.gameObject.AddComponent<StartupProgressView>();
        view.Fill = fillRect;
        view.FullWidth = BarSize.X;
        view.TextStep = step;
        return view;
    }

    public static GameObject BuildEntryPanel()
    {
        var root = UiBuild.PanelRoot("EntryPanel");
        // the living market shows through the top; a soft veil keeps the title readable
        var veil = UiFactory.CreateImage("Veil", root.transform, Vector2.Zero, UiStyle.Night.WithAlpha(0.35f));
        UiBuild.Backdrop(veil.rectTransform);
        Emblem(root.transform, new Vector2(0, 420));
        var start = UiBuild.PrimaryButton("ButtonStart", root.transform, "開始營業", new Vector2(0, -520), new Vector2(560, 150));
        var label = UiBuild.ButtonText(start);
        if (label is not null) Localized(label, "Label_OpenMarket");
        // wide enough for the longer languages ("Passer le tutoriel" touched the edges at 420)
        var skip = UiBuild.SecondaryButton("ButtonSkipTutorial", root.transform, "跳過教學", new Vector2(0, -700), new Vector2(500, 110));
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

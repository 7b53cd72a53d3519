/*
 * Boots the real game on a headless backend with a manual clock and checks what a player sees
 * while it starts. One test samples the loading bar on each check until the first screen is up,
 * then tries counted texts in several languages. The other boots in a wide window and measures the
 * column, the camera and the font sizes. Both create the World before booting GameBase and step it
 * through RunUntil.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Startup;
using Brightvale.Tutorial.Conversation;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

public sealed class StartupScreensBootTests : BootTestWorld
{
    /// <summary>
    /// The start-up may end on the entry panel or on the story's conversation, so either one counts
    /// as having arrived.
    /// </summary>
    private static bool Entered() => EntryPanelShown() || PanelShown<ConversationPanel>();

    [Fact]
    public void The_loading_bar_runs_from_empty_to_full_through_the_real_start_up_and_never_back()
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        new GameBase().Boot(LaunchOptions.Current);
        var shown = new List<float>();
        var steps = new HashSet<StartupProgress.EStep>();
        Assert.True(RunUntil(() =>
        {
            // The values are recorded before the arrival check, so the last sample is from the
            // frame on which the screen appeared.
            shown.Add(StartupProgress.Shown);
            steps.Add(StartupProgress.Step);
            return Entered();
        }));
        Assert.Equal(StartupProgress.EStep.Done, StartupProgress.Step);
        Assert.Equal(1f, StartupProgress.Target);
        Assert.True(shown[0] < 0.2f, $"the bar starts at {shown[0]}");
        for (var i = 1; i < shown.Count; i++) Assert.True(shown[i] >= shown[i - 1], $"the bar ran back at frame {i}");
        // the steps of both scenes drove it on its way, not only its end
        Assert.True(steps.Count >= 3, $"the bar saw only the steps {string.Join(", ", steps)}");
        // Three distinct values need at least one between the lowest and the highest, which a bar
        // jumping straight from empty to full would not give.
        Assert.True(shown.Distinct().Count() >= 3, "the bar never showed a step between empty and full");

        // counted texts take the form of each language, from the shipped table
        var texts = LocalizeManager.Instance!;
        // The counts sit where plural rules differ: French treats 0 as singular, Russian gives 21
        // the form of 1, 3 the few form and 12 the many form despite its final 2, and Japanese has
        // one form.
        foreach (var (language, key, count, expected) in new (ELanguage, string, long, string)[]
        {
            (ELanguage.English, "Msg_BossStageWaves", 1, "1 wave"),
            (ELanguage.English, "Msg_BossStageWaves", 3, "3 waves"),
            (ELanguage.English, "Msg_BossStageCount", 1, "1 try left today"),
            (ELanguage.French, "Msg_OoguiResultDishDiscard", 0, "0 plat gâché"),
            (ELanguage.German, "Msg_OfflineChest", 1, "Dazu 1 Sponsorbox"),
            (ELanguage.Russian, "Msg_OfflineChest", 21, "И ещё 21 ящик"),
            (ELanguage.Russian, "Msg_OfflineChest", 3, "И ещё 3 ящика"),
            (ELanguage.Russian, "Msg_OfflineChest", 12, "И ещё 12 ящиков"),
            (ELanguage.Japanese, "Msg_BossStageWaves", 1, "全1ウェーブ"),
        })
        {
            texts.SetLanguage(language);
            Assert.Equal(expected, LocalizeManager.LocalizeCount(key, count));
        }
        // The loop ends in Japanese, so English is set again before the plain label is compared.
        texts.SetLanguage(ELanguage.English);
        Assert.Equal("Slot", LocalizeManager.Localize("Label_Slot"));
    }

    [Fact]
    public void A_wide_window_boots_with_the_market_behind_a_full_height_column_and_readable_texts()
    {
        World.Create(new NullBackend(960, 540), new ManualFrameClock());
        new GameBase().Boot(LaunchOptions.Current);
        Assert.True(RunUntil(Entered));
        Frames(120); // the story's first line written out

        // The column is centred: (960 - 304) / 2 = 328 pixels are left on each side.
        Assert.Equal((328, 304, 540), (Screen.ViewportX, Screen.width, Screen.height));
        var camera = Camera.main!;
        Assert.True(camera.fillWindow);
        var r = camera.pixelRect;
        // The camera's rectangle is measured from the column's left edge, so the window begins at
        // -328 and its 960 pixels reach 632, past the column's right edge at 304.
        Assert.Equal((-328f, 0f, 960f, 540f), (r.x, r.y, r.width, r.height));

        var minimum = ReadableText.MinimumFontSize(Screen.width);
        Assert.True(minimum > 26, $"the minimum {minimum} should lift the tiny size in so short a window");
        Assert.Equal(minimum, Text.minimumFontSize);
        var shownTexts = EngineObject.FindObjectsOfType<Text>().Where(t => t.isActiveAndEnabled && t.text.Length > 0).ToList();
        // Assert.All passes on an empty list, so some text must be shown for the checks below to
        // mean anything.
        Assert.True(shownTexts.Count > 0, $"no text shown among {EngineObject.FindObjectsOfType<Text>(true).Length}");
        Assert.All(shownTexts, t => Assert.True(t.Layout.FontSizeUsed >= minimum, $"{t.name} lays out at {t.Layout.FontSizeUsed}"));
        // The same sizes converted to real pixels by the column's width over the design width; the
        // 0.01 allows for float rounding.
        Assert.All(shownTexts, t => Assert.True(t.Layout.FontSizeUsed * Screen.width / Screen.DesignWidth >= ReadableText.MinimumPixels - 0.01f));
    }
}

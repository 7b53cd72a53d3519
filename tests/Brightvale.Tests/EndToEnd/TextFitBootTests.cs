using System.Text;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Screens.Main;
using Brightvale.Screens.Menu;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;

namespace Brightvale.Tests.EndToEnd;

/// <summary>
/// Every text the real game shows on its main screens, in each of its languages, laid out with the real
/// font: none runs out of its box or cuts a word in two (a best-fit text at its smallest size included).
/// </summary>
public class TextFitBootTests : MainPageBootWorld
{
    // in the winter festival, whose long name shows on the main page; no time away, so the sign-in
    // panel is the only notice at the opening
    private static readonly DateTime InFestival = new(2027, 1, 10, 9, 0, 0, DateTimeKind.Utc);

    public TextFitBootTests()
    {
        Now = InFestival;
        Brightvale.Engine.Storage.PreferenceStore.SetString("LastPlayUtcTime", Text(InFestival));
        Brightvale.Engine.Storage.PreferenceStore.SetString("DailyVisitDate", InFestival.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Design units a text may pass its box by: the outline and rounding.</summary>
    private const float Slack = 2f;

    /// <summary>
    /// The texts shown now that run out of their box, with the screen and the language; with the drawn size
    /// checked, also those a scaled-down element draws under the readable minimum (a text still popping in
    /// from nothing is passed over).
    /// </summary>
    private static IEnumerable<string> Overflows(string inScreen, bool inDrawnSize = false)
    {
        UiSystem.Current.Refresh(true);
        foreach (var text in CanvasControl.Instance!.GetComponentsInChildren<Text>(false))
            foreach (var fault in Overflow(text, inScreen, inDrawnSize)) yield return fault;
    }

    /// <summary>What is wrong with one shown text: out of its box, under a button, or drawn too small.</summary>
    private static IEnumerable<string> Overflow(Text text, string inScreen, bool inDrawnSize)
    {
        if (!text.enabled || string.IsNullOrWhiteSpace(text.text) || text.color.A <= 0.01f) yield break;
        var box = text.rectTransform.rect;
        // a box without a size grows with its text
        if (box.width <= 1 || box.height <= 1) yield break;
        var layout = text.Layout;
        if (ButtonOver(text) is { } button)
            yield return $"{LocalizeManager.Instance!.CurrentLanguage} {inScreen} {Path(text.transform)} \"{text.text}\" lies under the button {button.name}";
        // the size asked is at least the tiny size, and what best fit draws at least the readable minimum
        var scale = UnitsPerCanvasUnit(text.rectTransform);
        var drawn = layout.FontSizeUsed * scale;
        if (inDrawnSize && drawn > 1 && (drawn < UiBuild.ReadableMinimum - 0.5f || text.fontSize * scale < UiStyle.TinySize - 0.5f))
            yield return $"{LocalizeManager.Instance!.CurrentLanguage} {inScreen} {Path(text.transform)} \"{text.text}\" asks for {text.fontSize * scale:0.#}"
                         + $" and is drawn at {drawn:0.#} (the tiny size {UiStyle.TinySize}, readable {UiBuild.ReadableMinimum})";
        var wide = layout.Width - box.width;
        var tall = text.verticalOverflow == VerticalWrapMode.Overflow ? layout.Height - box.height : 0;
        if (wide <= Slack && tall <= Slack && !layout.Truncated && !layout.WordSplit) yield break;
        yield return $"{LocalizeManager.Instance!.CurrentLanguage} {inScreen} {Path(text.transform)} \"{text.text.Replace("\n", "\\n")}\""
                     + $" {layout.Width:0}x{layout.Height:0} in {box.width:0}x{box.height:0}{(layout.Truncated ? " cut" : "")}{(layout.WordSplit ? " word split" : "")}";
    }

    /// <summary>How large a unit of the element is drawn against a unit of the screen's canvas (a scaled-down cell's texts are smaller).</summary>
    private static float UnitsPerCanvasUnit(RectTransform inRect)
    {
        static float PerUnit(RectTransform r)
        {
            var c = new System.Numerics.Vector3[4];
            r.GetWorldCorners(c);
            return r.rect.height > 0 ? System.Numerics.Vector3.Distance(c[1], c[0]) / r.rect.height : 1f; // turned elements too
        }
        return PerUnit(inRect) / PerUnit((RectTransform)CanvasControl.Instance!.transform);
    }

    /// <summary>The festival's name, two lines under its button, ends above the options button.</summary>
    private static IEnumerable<string> FestivalNameClear()
    {
        var name = MainMenuMainPage.Instance!.FestivalUi!.TextName!;
        if (!name.gameObject.activeInHierarchy || string.IsNullOrEmpty(name.text)) yield break;
        var corners = new System.Numerics.Vector3[4];
        name.rectTransform.GetWorldCorners(corners);
        var perUnit = (corners[1].Y - corners[0].Y) / name.rectTransform.rect.height;
        var bottom = corners[1].Y - name.Layout.Height * perUnit;
        ((RectTransform)MainMenuMainPage.Instance.ButtonOption!.transform).GetWorldCorners(corners);
        if (bottom < corners[1].Y)
            yield return $"{LocalizeManager.Instance!.CurrentLanguage} main: the festival's name \"{name.text}\" runs {(corners[1].Y - bottom) / perUnit:0} units into the options button";
    }

    /// <summary>A button beside the text, under the same parent, whose box crosses the text's box.</summary>
    private static Button? ButtonOver(Text inText)
    {
        var parent = inText.transform.parent;
        // a button's own caption may share it with the button's parts
        if (parent is null || parent.GetComponentInParent<Button>() is not null) return null;
        var mine = WorldBox(inText.rectTransform);
        for (var i = 0; i < parent.childCount; i++)
        {
            var sibling = parent.GetChild(i);
            if (sibling == inText.transform || !sibling.gameObject.activeInHierarchy || sibling.GetComponent<Button>() is not { } button) continue;
            var other = WorldBox((RectTransform)sibling);
            if (mine.L < other.R && other.L < mine.R && mine.B < other.T && other.B < mine.T) return button;
        }
        return null;
    }

    private static (float L, float R, float B, float T) WorldBox(RectTransform inRect)
    {
        var c = new System.Numerics.Vector3[4];
        inRect.GetWorldCorners(c);
        return (c.Min(p => p.X), c.Max(p => p.X), c.Min(p => p.Y), c.Max(p => p.Y));
    }

    private static string Path(Transform inAt)
    {
        var names = new List<string>();
        for (var t = inAt; t is not null && names.Count < 4; t = t.parent) names.Add(t.name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>
    /// Opens a panel by its button (and a window of its own by another, scanned with the panel under it), scans it
    /// and closes it with the back key.
    /// </summary>
    private static IEnumerable<string> PanelScan<T>(string inButton, string inScreen, bool inDrawnSize = false, string? inThenTap = null) where T : BaseUiPanel
    {
        Tap(inButton);
        Assert.True(RunUntil(() => Shown<T>() && !Panel<T>()!.IsOpening, 300), inScreen + " never opened");
        Frames(40);
        if (inThenTap is not null)
        {
            Tap(inThenTap);
            Frames(20);
        }
        var found = Overflows(inScreen, inDrawnSize).ToList();
        for (var back = 0; back < 2 && PanelShown<T>(); back++)
        {
            BackKey();
            RunUntil(() => !PanelShown<T>(), 60);
        }
        Assert.True(RunUntil(() => !PanelShown<T>(), 300), inScreen + " never closed");
        Frames(10);
        return found;
    }

    private static IEnumerable<string> PageScan(string inButton, string inScreen, int inFrames = 60, bool inDrawnSize = false)
    {
        Tap(inButton);
        Frames(inFrames);
        return Overflows(inScreen, inDrawnSize).ToList();
    }

    /// <summary>
    /// Boots to the entry panel with the game's own font, measured by the window's rasteriser (the plain
    /// headless device makes up its widths).
    /// </summary>
    private static void BootToEntryWithTheRealFont()
    {
        World.Create(new Brightvale.Engine.Raylib.RaylibHeadlessBackend(), new ManualFrameClock());
        new Brightvale.GameBase().Boot(Brightvale.Framework.LaunchOptions.Current);
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        Frames(60);
    }

    [Fact]
    public void NoTextRunsOutOfItsBoxOnTheMainScreensInAnyLanguage()
    {
        BootToEntryWithTheRealFont();
        Assert.True(PointerDriver.Click("ButtonStart"));
        Assert.True(RunUntil(() => Shown<SignInRewardPanel>() && !Panel<SignInRewardPanel>()!.IsOpening, 600), "the sign-in panel did not open");
        Frames(30);
        var found = new List<string>();
        foreach (var language in Enum.GetValues<ELanguage>())
        {
            LocalizeManager.Instance!.SetLanguage(language);
            Frames(5);
            found.AddRange(Overflows("sign-in"));
        }
        TakeSignInReward();
        Assert.True(MainMenuMainPage.Instance!.gameObject.activeInHierarchy, "the main page is not up");

        foreach (var language in Enum.GetValues<ELanguage>())
        {
            LocalizeManager.Instance!.SetLanguage(language);
            Frames(5);
            found.AddRange(Overflows("main"));
            found.AddRange(FestivalNameClear());
            var festival = MainMenuMainPage.Instance!.FestivalUi!;
            Assert.True(festival.TextName!.gameObject.activeInHierarchy, "the winter festival's button is not up");
            Assert.Equal(festival.WorkingFestival!.Name, festival.TextName.text); // in the language just chosen
            // the rewards on the missions' collect plates are drawn scaled down: held to their drawn size too
            found.AddRange(PanelScan<Brightvale.Screens.Missions.MissionPanelV2>("ButtonMission", "missions", true));
            found.AddRange(PanelScan<Brightvale.Screens.Options.OptionPanelV2>("ButtonOption", "options"));
            // the account window opens over the options
            Tap("ButtonOption");
            Assert.True(RunUntil(() => Shown<Brightvale.Screens.Options.OptionPanelV2>() && !Panel<Brightvale.Screens.Options.OptionPanelV2>()!.IsOpening, 300));
            found.AddRange(PanelScan<Brightvale.Screens.Options.AccountPanel>("ButtonAccount", "account"));
            BackKey();
            Assert.True(RunUntil(() => !PanelShown<Brightvale.Screens.Options.OptionPanelV2>(), 300), "options never closed");
            // with its help over it, which the friends' lesson asks the player to read
            found.AddRange(PanelScan<Brightvale.Screens.Friends.FriendsPanel>("ButtonFriends", "friends", inThenTap: "ButtonInfo"));
            found.AddRange(PageScan("ButtonPageVendors", "stalls"));
            // the shop's and the customers' small texts are held to their drawn size as well
            found.AddRange(PageScan("ButtonPageCustomers", "customers", inDrawnSize: true));
            found.AddRange(PageScan("ButtonPageShop", "shop", 120, true));
            foreach (var tab in new[] { "ShopPageButton_3002", "ShopPageButton_3003", "ShopPageButton_3004", "ShopPageButton_3001" })
                found.AddRange(PageScan(tab, "shop " + tab[^4..], 20, true));
            found.AddRange(PageScan("ButtonPageDecoration", "decor"));
            found.AddRange(PageScan("ButtonPageChallenges", "challenge"));
            found.AddRange(PageScan("ButtonPageMain", "main"));
        }
        var report = new StringBuilder().AppendJoin("\n", found.Distinct()).ToString();
        Assert.True(found.Count == 0, $"{found.Distinct().Count()} texts run out of their box:\n{report}");
    }

    [Fact]
    public void EveryLessonsMessageAndStoryLineFitsItsBoxInEveryLanguage()
    {
        BootToEntryWithTheRealFont();
        var data = Brightvale.Data.GameDataManager.Instance!;
        var lessons = CanvasControl.Instance!.ShowPanel<Brightvale.Tutorial.TutorialPanel>(Brightvale.Tutorial.TutorialPanel.Name)!;
        Frames(30);
        var found = new List<string>();
        foreach (var language in Enum.GetValues<ELanguage>())
        {
            LocalizeManager.Instance!.SetLanguage(language);
            foreach (var row in data.TutorialDatas.Where(r => !string.IsNullOrEmpty(r.Message)))
            {
                // a message step shows its card, the others the bubble beside their target
                var message = row.Event == Brightvale.Data.Talk.ETutorialEvent.Message;
                lessons.MessageRoot!.SetActive(message);
                lessons.DialogUi!.gameObject.SetActive(!message);
                if (message) lessons.TextMessage!.text = row.Message;
                else lessons.DialogUi.Refresh(null, row);
                UiSystem.Current.Refresh(true);
                found.AddRange(Overflow(message ? lessons.TextMessage! : lessons.DialogUi.TextDialog!, $"lesson {row.Flag} {row.Id}", false));
            }
        }
        CanvasControl.Instance.HidePanel<Brightvale.Tutorial.TutorialPanel>();

        // the windows a lesson asks the player to read before tapping on
        foreach (var (template, window) in new[] { (Brightvale.Modes.GardenParty.GardenPartyPanel.Name, "GardenPartyInfoUi"), (Brightvale.Modes.Oogui.OoguiPanel.Name, "OoguiInfoFrame") })
        {
            var copy = Brightvale.Framework.Loading.ResourceHelper.Load<GameObject>(template)!;
            copy.transform.SetParent(CanvasControl.Instance.transform, false);
            copy.SetActive(true);
            var help = Brightvale.UI.Helpers.TransformExtensions.FindRecursive(copy.transform, window)!.gameObject;
            help.SetActive(true);
            foreach (var language in Enum.GetValues<ELanguage>())
            {
                LocalizeManager.Instance!.SetLanguage(language);
                Frames(3);
                UiSystem.Current.Refresh(true);
                var texts = help.GetComponentsInChildren<Text>(false);
                Assert.Contains(texts, t => t.text.Length > 20); // its explanation is there to be measured
                foreach (var text in texts) found.AddRange(Overflow(text, window, false));
            }
            EngineObject.Destroy(copy);
        }

        var talk = CanvasControl.Instance.ShowPanel<Brightvale.Tutorial.Conversation.ConversationPanel>(Brightvale.Tutorial.Conversation.ConversationPanel.Name)!;
        Frames(30);
        foreach (var language in Enum.GetValues<ELanguage>())
        {
            LocalizeManager.Instance!.SetLanguage(language);
            foreach (var line in data.ConversationDatas.SelectMany(c => c.Talks))
            {
                var title = line.Scenario == Brightvale.Data.Talk.ETalkScenario.Title;
                var area = (title ? talk.TitleContextUi : talk.DialogContextUi)!;
                area.gameObject.SetActive(true);
                area.Reset();
                area.Talk(line, null);
                area.OnContextClicked(); // the whole line at once
                UiSystem.Current.Refresh(true);
                var shown = title ? (Brightvale.Tutorial.Conversation.ContextUI)area : ((Brightvale.Tutorial.Conversation.DialogContextUI)area).CurrentContext!;
                foreach (var text in new[] { shown.TextContext!, shown.TextSpeakerNameLeft!, shown.TextSpeakerNameRight! }.Where(t => t.gameObject.activeInHierarchy))
                    found.AddRange(Overflow(text, $"story {line.ConversationId} {line.TalkId}", false));
                area.gameObject.SetActive(false);
            }
        }
        var report = new StringBuilder().AppendJoin("\n", found.Distinct()).ToString();
        Assert.True(found.Count == 0, $"{found.Distinct().Count()} texts run out of their box:\n{report}");
    }

    [Fact]
    public void TheMissionsPanelSaysEachGoalInTheFormItsCountTakes()
    {
        BootToMainPage();
        TakeSignInReward();
        // daily missions by id: play on 1 day, draw the free capsule once, play for 15 minutes, watch 2 ads
        var cases = new (ELanguage Language, int Mission, string Text)[]
        {
            (ELanguage.English, 1, "Play on 1 day"),
            (ELanguage.English, 7, "Draw the free capsule 1 time"),
            (ELanguage.English, 6, "Play for 15 minutes"),
            (ELanguage.English, 11, "Watch 2 ads"),
            (ELanguage.French, 1, "Jouez 1 jour"),
            (ELanguage.French, 7, "Tirez 1 capsule gratuite"),
            (ELanguage.French, 11, "Regardez 2 pubs"),
            (ELanguage.Russian, 1, "Играйте 1 день"),
            (ELanguage.Russian, 7, "Вытяните 1 бесплатную капсулу"),
            (ELanguage.Russian, 6, "Играйте 15 минут"),
            (ELanguage.Russian, 11, "Посмотрите 2 рекламы"),
        };
        foreach (var language in cases.Select(c => c.Language).Distinct())
        {
            LocalizeManager.Instance!.SetLanguage(language);
            Frames(5);
            Tap("ButtonMission");
            Assert.True(RunUntil(() => Shown<Brightvale.Screens.Missions.MissionPanelV2>() && !Panel<Brightvale.Screens.Missions.MissionPanelV2>()!.IsOpening, 300));
            Frames(20);
            var shown = Panel<Brightvale.Screens.Missions.MissionPanelV2>()!.GetComponentsInChildren<Brightvale.Screens.Missions.MissionElementUIV2>(false)
                .Where(c => c.Mission?.Period == Brightvale.Player.Missions.MissionInfo.EPeriod.Daily)
                .ToDictionary(c => c.Mission!.Id, c => c.TextDesc!.text);
            foreach (var (_, mission, text) in cases.Where(c => c.Language == language))
                Assert.Equal((language, text), (language, shown[mission]));
            BackKey();
            Assert.True(RunUntil(() => !PanelShown<Brightvale.Screens.Missions.MissionPanelV2>(), 300));
            Frames(10);
        }
    }
}

/*
 * Drives the player's screens by tapping named buttons in a booted game and compares three places
 * after each step: the player's data, the preference store and what the screen shows. EnterMarket
 * brings a test to the main page; Press, TakeReward and DismissNotice then do the tapping and wait
 * for panels to open or go, since a tap takes effect over several frames. The constructor
 * redirects static settings that outlive a test, and Dispose puts them back.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Share;
using Brightvale.Player;
using Brightvale.Player.Missions;
using Brightvale.Player.Options;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Missions;
using Brightvale.Screens.Options;
using Brightvale.Screens.Photo;
using Brightvale.Screens.Profile;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The player's own screens in the real game: missions, the player panel, the options across a restart, photo mode.</summary>
public class PlayerScreensBootTests : MainPageBootWorld
{
    /// <summary>
    /// Lies under the test's own Dir, so the photo test can count the files in it without meeting
    /// pictures from elsewhere.
    /// </summary>
    private readonly string _pictures;

    public PlayerScreensBootTests()
    {
        _pictures = Path.Combine(Dir, "Pictures");
        SocialShareManager.PicturesFolderOverride = _pictures;
        // which languages are on is read from the resources once; read it from the game's own
        LocalizeSetting.Override(null);
        // nothing due at the opening: today's sign-in taken, no time away
        PreferenceStore.SetString("SignInRewardUtcTime", Text(Start));
        PreferenceStore.SetString("LastPlayUtcTime", Text(Start));
    }

    /// <summary>
    /// Both overrides are static and would leak into the next test. They are cleared before the
    /// base class takes its own world down.
    /// </summary>
    public override void Dispose()
    {
        SocialShareManager.PicturesFolderOverride = null;
        LocalizeSetting.Override(null);
        base.Dispose();
    }

    private static void EnterMarket()
    {
        BootToMainPage();
        Frames(60);
    }

    private static void Press(GameObject inButton) => Press(() => PointerDriver.Click(inButton), inButton.name);

    private static void Press(string inName) => Press(() => PointerDriver.Click(inName), inName);

    /// <summary>
    /// The other two overloads end here. The interface is refreshed first so that the click meets
    /// the current layout, and a log sink lives just for the click: if it fails, the [UI] lines it
    /// left are put into the assertion message. Two frames follow so that the button's effect has
    /// begun when the caller goes on.
    /// </summary>
    private static void Press(Func<bool> inClick, string inName)
    {
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            UiSystem.Current.Refresh(true);
            Assert.True(inClick(), inName + " could not be tapped: " + string.Join(" / ", log.Lines.Select(l => l.Line).Where(l => l.Contains("[UI]"))));
        }
        finally { Log.RemoveSink(log); }
        Frames(2);
    }

    /// <summary>Closes the reward panel a collect opened.</summary>
    private static void TakeReward()
    {
        Assert.True(RunUntil(() => PanelShown<RewardPanel>(), 120), "no reward panel");
        // The panel counts as shown before it has settled, so a second of frames passes before it
        // is closed.
        Frames(60);
        CanvasControl.Instance!.FindPanel<RewardPanel>()!.ClosePanel();
        Assert.True(RunUntil(() => !PanelShown<RewardPanel>(), 120));
        Frames(10);
    }

    /// <summary>Taps away the notice on top and gives its text.</summary>
    private static string DismissNotice()
    {
        // Looked up anew on each call, among active notices only; the last in hierarchy order is
        // taken as the one on top.
        DialogMessageUI? Shown() => CanvasControl.Instance!.GetComponentsInChildren<DialogMessageUI>(false).LastOrDefault();
        Assert.True(RunUntil(() => Shown() is not null, 60), "no notice showed");
        Frames(30);
        var notice = Shown()!;
        var text = notice.TextMessage!.text;
        // A notice may offer either button, so the first one that exists and is active is pressed.
        var button = new[] { notice.ButtonConfirm, notice.ButtonOk }.First(b => b is not null && b.gameObject.activeInHierarchy)!;
        Press(button.gameObject);
        // Waits for no notice at all, not just for this one to go, so a second notice beneath it
        // would fail here.
        Assert.True(RunUntil(() => Shown() is null, 120), "the notice did not go");
        Frames(10);
        return text;
    }

    /// <summary>
    /// Single makes the lookup fail when no dialog of the type is open or when two are, so a press
    /// cannot land in the wrong one.
    /// </summary>
    private static Button DialogButton<T>(string inName) where T : Component =>
        CanvasControl.Instance!.GetComponentsInChildren<T>(false).Single().GetComponentsInChildren<Button>(false).First(b => b.name == inName);

    [Fact]
    public void APlayerCollectsADailyAWeeklyMissionAndAnAchievement()
    {
        EnterMarket();
        var player = PlayerManager.Player!;
        var daily = player.DailyMissions.Infos[0];
        // The weekly mission is chosen with the daily one's type, so that one record can serve
        // both. With goals of 3 and 10, the larger, 10, is recorded and both become collectable.
        var weekly = player.WeeklyMissions.GetInfos(daily.MissionType).First();
        player.MissionRecords.AddRecord(daily.MissionType, 0, 0, Math.Max(daily.GetIntGoalValue(), weekly.GetIntGoalValue()));
        var achievement = player.Achievements.Infos.First(a => (int)a.MissionType >= 15 && MissionHelper.GetAssignType(a.MissionType) == EMissionAssignType.None);
        player.MissionRecords.AddRecord(achievement.MissionType, 0, 0, achievement.GetGoalValue());
        Assert.True(daily.IsCollectable && weekly.IsCollectable && achievement.IsAllowCollect);

        Press("ButtonMission");
        Assert.True(RunUntil(() => CanvasControl.Instance!.FindPanel<MissionPanelV2>() is { CurrentPage: EMissionPage.DailyMission, IsOpening: false }, 120));
        var panel = CanvasControl.Instance!.FindPanel<MissionPanelV2>()!;
        Frames(60);
        var dailyPage = (BaseMissionPageV2)panel.Pages[0]!;
        // The page keeps a front mask active while its cards appear; pressing a collect button is
        // left until the mask is off.
        Assert.True(RunUntil(() => !dailyPage.FrontMask!.activeSelf, 240), "the cards never finished popping in");
        Press(dailyPage.ElementKeep!.CollectButton!.gameObject);
        TakeReward();
        Assert.True(daily.IsCollected);

        Press("ButtonPageWeekly");
        Assert.True(RunUntil(() => !panel.Pages[1]!.FrontMask!.activeSelf, 240));
        var weeklyCard = ((BaseMissionPageV2)panel.Pages[1]!).ElementUIs.First(c => c.Mission == weekly);
        Press(weeklyCard.CollectButton!.gameObject);
        TakeReward();
        Assert.True(weekly.IsCollected);

        Press("ButtonPageAchievement");
        Frames(60);
        // Read before the collect, because collecting may move the achievement on; LevelCollected
        // must equal the level that was paid, in memory and in the store.
        var level = achievement.Level;
        Press(((MissionAchievementPageV2)panel.Pages[2]!).ElementUIs.First(c => c.Achievement == achievement).ButtonCollect!.gameObject);
        TakeReward();
        Assert.Equal(level, achievement.LevelCollected);
        Assert.Contains("\"LevelCollected\":" + level, PreferenceStore.GetString(PlayerAchievements.GetInfoKey(achievement.Id)));
    }

    [Fact]
    public void FromThePlayerPanelAPlayerRenamesThemselfRanksUpAndSwitchesTheLanguageEverywhere()
    {
        EnterMarket();
        var player = PlayerManager.Player!;
        Press("ButtonPlayerIcon");
        Assert.True(RunUntil(() => PanelShown<PlayerPanelV2>() && !CanvasControl.Instance!.FindPanel<PlayerPanelV2>()!.IsOpening, 120));
        var panel = CanvasControl.Instance!.FindPanel<PlayerPanelV2>()!;
        Assert.Equal(EPlayerPageType.Rank, panel.CurrenPageType);

        Press("ButtonPlayerName");
        Assert.True(RunUntil(() => CanvasControl.Instance!.GetComponentsInChildren<DialogPlayerNameUI>(false).Length == 1, 120));
        Frames(30);
        CanvasControl.Instance!.GetComponentsInChildren<DialogPlayerNameUI>(false).Single().InputPlayerName!.text = "Lantern Lu";
        Press(DialogButton<DialogPlayerNameUI>("ButtonOk").gameObject);
        Frames(30);
        Assert.Equal("Lantern Lu", player.Data.PlayerName);
        // The same name is checked in the data, on the panel still open behind the dialog and in
        // the store, so a rename that reaches only one of them fails.
        Assert.Equal("Lantern Lu", panel.LevelUI!.TextPlayerName!.text);
        Assert.Equal("Lantern Lu", PreferenceStore.GetString("PlayerName"));

        // a player who meets the first rank's requirements: the level, the gold and the item are really held
        var rank = player.Data.RankData;
        // These three requirements are set to zero on the rank data itself, which leaves the
        // level, the item and the gold to decide.
        rank.RequireVendorsOwned = 0;
        rank.RequireCustomersInvited = 0;
        rank.RequireVendorsTotalAttack = BigNum.Zero;
        player.Data.SetLevel(rank.RequirePlayerLevel);
        // The surplus over the price is what must remain after the rank-up, which shows that
        // exactly the required gold was taken. The item is given without surplus and must end at
        // 0.
        player.Data.SetGold(rank.RequireGold + new BigNum(5, 0));
        player.Items.GetInfo(rank.RequireItem.Id)!.SetAmount(rank.RequireItem.Value);
        // The amounts were changed behind the panel's back, so the page is refreshed before its
        // button and check marks are read.
        panel.RefreshPage(EPlayerPageType.Rank);
        Frames(2);
        var rankPage = (PlayerRankPage)panel.GetPage(EPlayerPageType.Rank)!;
        Assert.True(rankPage.ButtonRankUp!.interactable);
        Assert.All(new[] { rankPage.RequirePlayerLevel, rankPage.RequireItem, rankPage.RequireGold }, r => Assert.True(r.Check!.activeSelf));
        var oldRank = player.Data.Rank;
        Press("ButtonRankUp");
        Assert.Equal(oldRank + 1, player.Data.Rank);
        Assert.Equal(new BigNum(5, 0).ToString(), player.Data.Gold.ToString());
        Assert.Equal(0, player.Items.GetInfo(rank.RequireItem.Id)!.Amount);
        Frames(60);
        // Closes whatever dialogs the rank-up opened, so that none covers the option button; with
        // none open the loop does nothing.
        foreach (var dialog in CanvasControl.Instance!.GetComponentsInChildren<DialogBox>(false)) dialog.ClosePanel();
        Frames(60);

        // the options through the panel's button; a language step re-labels every screen at once
        Press("ButtonPlayerOption");
        Assert.True(RunUntil(() => PanelShown<OptionPanelV2>() && !CanvasControl.Instance!.FindPanel<OptionPanelV2>()!.IsOpening, 120));
        var options = CanvasControl.Instance!.FindPanel<OptionPanelV2>()!;
        var language = LocalizeManager.Instance!.CurrentLanguage;
        Press("ButtonLanguage");
        Frames(2);
        // The button steps through ten languages and wraps round: from 3 it goes to 4, from 9 back
        // to 0.
        var next = (ELanguage)(((int)language + 1) % 10);
        Assert.Equal(next, LocalizeManager.Instance!.CurrentLanguage);
        Assert.Equal((int)next, OptionManager.Data.Language);
        // The expected texts are localized after the switch, so they are in the new language.
        // StartsWith allows the label to carry more text behind the caption.
        Assert.StartsWith(LocalizeManager.Localize("Label_SoundEffects"), options.LabelSoundEffect!.text);
        Assert.Equal(LocalizeManager.Localize("Msg_PlayerLevel", player.Data.Level), panel.LevelUI.MsgPlayerLevel!.text);
        Assert.Equal(LocalizeManager.Localize("Label_Options"), options.GetComponentsInChildren<Text>(false).First(t => t.name == "TextTitle").text);
        // Inactive objects are searched too, since the menu's caption must change even while it is
        // hidden.
        Assert.Equal(LocalizeManager.Localize("Label_Shop"), MainMenuPanel.Instance!.GetComponentsInChildren<Text>(true).First(t => t.name == "Caption" && t.transform.parent!.name == "ButtonPageShop").text);
    }

    [Fact]
    public void TheOptionsAreStoredAndAppliedAgainAfterARestart()
    {
        EnterMarket();
        Press("ButtonOption");
        Assert.True(RunUntil(() => CanvasControl.Instance!.FindPanel<OptionPanelV2>() is { IsOpening: false } shown && shown.gameObject.activeSelf, 120));
        var options = CanvasControl.Instance!.FindPanel<OptionPanelV2>()!;
        Frames(30);
        Press("ButtonFps");
        Assert.Equal(60, Time.targetFrameRate);
        var backend = (NullBackend)World.Current.Backend;
        Assert.Equal(1f, backend.RenderScale); // the full size at the start
        Assert.Equal(0f, QualitySettings.drawDistance);
        Press("ButtonResolution"); // from the full size to the smallest
        Assert.Equal(0, OptionManager.Data.ResolutionSetting);
        Assert.Equal(0.33f, backend.RenderScale, 0.005f);
        Press("ButtonQuality"); // from the highest to the lowest
        Assert.Equal(0, OptionManager.Data.QualitySetting);
        AssertQualityLevel(0);
        // A second press leaves the quality at 1, neither the lowest nor the highest level, so the
        // restart has to bring back the stored choice rather than an end of the range.
        Press("ButtonQuality");
        AssertQualityLevel(1);
        Assert.False(OptionData.StoredQualityWantsAntiAliasing());
        Press("ButtonLanguage");
        var language = LocalizeManager.Instance!.CurrentLanguage;
        Press(options.ToggleSoundMusic!.gameObject);
        Assert.False(OptionManager.Data.MusicSetting);
        Assert.True(OptionDisplay.MusicMuted);
        // The options are saved before the restart, since the checks after it expect them to be
        // read back.
        Brightvale.Framework.Prefs.PrefsHelper.IntervalSave(true);

        // the game starts again from its first scene, as its own restart does
        var manager = FrameworkManager.Instance;
        // These engine settings are static and would survive a restart within the process. They
        // are set to other values first, so that finding 60 frames and the scale of 0.33
        // afterwards proves the options were applied again.
        Time.targetFrameRate = 30;
        QualitySettings.renderScale = 1f;
        QualitySettings.pixelLightCount = Light.MaxPointLights;
        QualitySettings.drawDistance = 0f;
        Brightvale.Startup.GameHelper.RestartGame();
        // The entry panel alone is not enough to wait for; a different manager instance shows that
        // the new run has replaced the old one.
        Assert.True(RunUntil(() => EntryPanelShown() && !ReferenceEquals(FrameworkManager.Instance, manager)), "the game did not start again");
        Frames(60);
        Assert.True(PointerDriver.Click("ButtonStart"), "Start could not be clicked");
        Assert.True(RunUntil(() => MainMenuMainPage.Instance is { } page && page.gameObject.activeInHierarchy, 300), "the main page never opened");
        Frames(60);
        Assert.Equal(1, OptionManager.Data.FpsSetting);
        Assert.Equal(60, Time.targetFrameRate);
        Assert.Equal(0, OptionManager.Data.ResolutionSetting);
        Assert.Equal(0.33f, ((NullBackend)World.Current.Backend).RenderScale, 0.005f);
        AssertQualityLevel(1);
        Assert.Equal(language, LocalizeManager.Instance!.CurrentLanguage);
        Assert.False(OptionManager.Data.MusicSetting);
        Assert.True(OptionDisplay.MusicMuted);

        var reopened = CanvasControl.Instance!.ShowPanel<OptionPanelV2>(OptionPanelV2.Name)!;
        Frames(30);
        // The buttons must start from the stored steps, not just the engine: the next press counts
        // on from the step shown, here from quality 1 to 2.
        Assert.Equal(1, reopened.ButtonFps!.Option);
        Assert.Equal(0, reopened.ButtonResolution!.Option);
        Assert.Equal(1, reopened.ButtonQuality!.Option);

        // back to the highest offered: every lamp, no draw limit, and still a single-sampled window
        Press("ButtonQuality");
        AssertQualityLevel(2);
        Assert.False(OptionData.StoredQualityWantsAntiAliasing());
        Assert.False(reopened.ToggleSoundMusic!.isOn);
    }

    /// <summary>
    /// Compares the stored level with the engine's light count and draw distance from the level
    /// table; the table's third value is left out of the check.
    /// </summary>
    private static void AssertQualityLevel(int inLevel)
    {
        Assert.Equal(inLevel, OptionManager.Data.QualitySetting);
        var (lights, distance, _) = EngineDisplayOutput.Levels[inLevel];
        Assert.Equal(lights, QualitySettings.pixelLightCount);
        Assert.Equal(distance, QualitySettings.drawDistance);
    }

    [Fact]
    public void APhotoIsTakenAndSharedToThePicturesFolderAndCountsOnce()
    {
        EnterMarket();
        var records = PlayerManager.Player!.MissionRecords;
        var before = records.GetRecord(EMissionType.CountAnyPhotoShare, 0, 0).Total;

        Press("ButtonPhoto");
        Assert.True(RunUntil(() => CanvasControl.Instance!.FindPanel<PhotoPanel>() is { IsOpening: false, EnablePick: true }, 120));
        var panel = CanvasControl.Instance!.FindPanel<PhotoPanel>()!;
        // The menu may be hidden in two ways, by being inactive or by being faded to half or less;
        // either one passes.
        Assert.False(MainMenuPanel.Instance!.gameObject.activeSelf && MainMenuPanel.Instance.PanelCanvasGroup.alpha > 0.5f);
        Press("ButtonTakePhoto");
        Assert.True(RunUntil(() => panel.SharePhotoRoot!.activeSelf, 60), "the picture never came");
        Assert.NotNull(panel.TakePhotoUi!.TexturePhoto);
        Frames(30);
        Press("ButtonShare");
        // The folder may not exist until the first share, and GetFiles would throw on a missing
        // one, so its existence is tested first.
        Assert.True(RunUntil(() => Directory.Exists(_pictures) && Directory.GetFiles(_pictures, "*.png", SearchOption.AllDirectories).Length == 1, 60));
        Assert.Equal(before + 1, records.GetRecord(EMissionType.CountAnyPhotoShare, 0, 0).Total);
        var saved = Directory.GetFiles(_pictures, "*.png", SearchOption.AllDirectories).Single();
        Assert.Contains(saved, DismissNotice()); // the player is told where the picture is
        Press("ButtonShare"); // the same picture again: saved again, not counted again
        Frames(30);
        DismissNotice();
        Assert.Equal(before + 1, records.GetRecord(EMissionType.CountAnyPhotoShare, 0, 0).Total);

        Press("ButtonBack");
        // A newly taken picture counts again, so two pictures shared three times in all give
        // before + 2.
        Press("ButtonTakePhoto");
        Assert.True(RunUntil(() => panel.SharePhotoRoot!.activeSelf, 60));
        Frames(30);
        Press("ButtonShare");
        Frames(30);
        Assert.Equal(before + 2, records.GetRecord(EMissionType.CountAnyPhotoShare, 0, 0).Total);
        DismissNotice();

        Press("ButtonBack");
        // Called directly instead of through a key press. The wait then covers both the panel's
        // going and the menu's fade back to full.
        panel.OnBackButtonClicked(); // framing: the back key closes photo mode
        Assert.True(RunUntil(() => !PanelShown<PhotoPanel>() && MainMenuPanel.Instance!.PanelCanvasGroup.alpha > 0.99f, 120));
    }
}

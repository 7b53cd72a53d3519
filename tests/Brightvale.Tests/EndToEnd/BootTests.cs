/*
 * Boots the game under different starting conditions: a new player, a returning one, an older
 * save, spoiled files and changed resources. Most tests prepare the preference store or the
 * resource folder first, call Boot, step frames until the entry panel shows, and then inspect the
 * singletons, the store or a captured log. That order matters, because start-up reads what was
 * prepared. Log sinks and the resource root are process-wide, so they are put back in finally
 * blocks. The command-line test needs no boot.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Renew;
using Brightvale.Startup;
using Brightvale.Online.Network;
using Brightvale.Data.Enums;
using Brightvale.Engine.UI;
using Brightvale.Market;
using Brightvale.Player;
using Brightvale.Screens.Menu;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>Boots the real game headless: both scenes, every start-up step, anonymous sign-in offline.</summary>
public partial class BootTests : BootTestWorld
{
    [Fact]
    public void ANewPlayerOfflineReachesTheEntryPanelThroughBothScenes()
    {
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            // The store is left without finished tutorials, so the game treats this as a first
            // launch and plays the opening, which has to be tapped through before the entry panel
            // can show.
            Boot();
            Assert.True(PlayThroughOpening(), "the opening did not run to its gift's OK");
            Assert.True(RunUntil(EntryPanelShown, 300), "the entry panel never opened");
            // The extra frames give a second opening of the panel time to happen, so the count of
            // one below would catch it.
            Frames(120);
            Assert.Equal(1, log.Lines.Count(l => l.Line.Contains("[UI] SendMessage:[EntryPanel_Show]"))); // once, after the gift
            Assert.True(CanvasControl.Instance!.IsTopPanel<EntryPanel>());
            Assert.Equal(GameHelper.MainGameSceneName, World.Current.Scenes.ActiveScene.name);
            Assert.NotNull(PlayerManager.Player);
            Assert.True(PreferenceStore.HasKey("Language")); // first launch chose the language
            // Checks that each step was logged, not the order in which they came.
            foreach (var line in new[] { "Game Start", "[LogoPanel] BeforeOpen", "[Firebase] Initial Done. Result:True",
                         "[SignUp] Auth:Anonymous Success", "[Entry]PlayerManager Initial done", "[Entry]TutorialManager Initial done" })
                Assert.True(log.Contains(line), "missing timing line: " + line);
            var version = GameObjectText("TextVersion");
            Assert.EndsWith(":G", version);
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void AHeadlessRunOfAFewHundredFramesReachesTheEntryPanel()
    {
        // what the CI's headless boot runs: the backend's answers must not lose the race with the frames
        MakeReturningPlayer();
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            // Runs the engine's own loop instead of the stepping helpers, with the boot handed in
            // as a callback. After at most 400 frames, only the exit code and the log tell how far
            // the game came.
            var code = EngineHost.Run(new NullBackend(), new ManualFrameClock(), new EngineRunOptions { MaxFrames = 400 },
                () => new GameBase().Boot(LaunchOptions.Current));
            Assert.Equal(0, code);
            Assert.True(log.Contains("[Firebase] Initial Done. Result:True"), "the backend never answered");
            Assert.True(log.Contains(MainGameSceneEntry.EntryPanelOpenedLog), "the entry panel was not reached");
        }
        finally { Log.RemoveSink(log); }
    }

    /// <summary>
    /// Compares the list of services the game declares with the components really present after
    /// start-up, in both content and order.
    /// </summary>
    [Fact]
    public void TheBootedGameComesUpThroughItsGameBaseWithTheServicesInItsOrder()
    {
        MakeReturningPlayer();
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            Boot();
            Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        }
        finally { Log.RemoveSink(log); }
        Assert.NotNull(GameBase.Current);
        // the customers ask the tutorial itself: a finished boss-stage lesson no longer holds a seat
        Assert.True(Brightvale.Market.Customer.MarketScreenHooks.IsTutorialFinished(Brightvale.Data.Talk.ETutorialFlag.BossStage));
        Assert.IsType<GamePlayerScreens>(Brightvale.Player.Hooks.PlayerUiHooks.Screens);
        Assert.NotNull(Brightvale.Data.DataPlayerContext.Current); // the table records see the running player

        // the start-up made the listed services itself, in the listed order: no first request did
        var listed = GameBase.Services.Select(s => s.Service).ToList();
        // This log text marks a service created because something asked for it. A listed service
        // among these lines would mean start-up had not reached it in time.
        var madeOnRequest = log.Lines.Select(l => l.Line).Where(l => l.Contains("Framework not found")).ToList();
        Assert.DoesNotContain(madeOnRequest, l => listed.Any(t => l.Contains(t.FullName!, StringComparison.Ordinal)));
        // Collects the types of the components in hierarchy order and keeps the listed ones;
        // inactive objects are included, so a disabled service still counts.
        var up = FrameworkManager.Instance!.GetComponentsInChildren<Brightvale.Framework.Framework>(true)
            .Select(f => f.GetType()).Where(listed.Contains).ToList();
        // Keeps the declared order but drops what is not up, then expects the same sequence. With
        // A, B, C declared and A, C running, the result must be A, C; C, A or a doubled A would
        // fail.
        Assert.Equal(listed.Where(up.Contains), up);
        // offline, the save check is skipped: its services are the only listed ones not up
        Assert.Equal(listed.Except(up), [typeof(Brightvale.Online.Backend.RealTimeDatabaseManager), typeof(Brightvale.Online.Backend.PlayerDataBindManager)]);
    }

    /// <summary>
    /// Follows one purchase from the tap to the saved data, so the level, gold, mission counters
    /// and stored values are checked against each other.
    /// </summary>
    [Fact]
    public void AReturningPlayerStartsTheMarketAndLevelsUpAVendorFromTheVendorsPage()
    {
        MakeReturningPlayer(); // the store keeps only the finished tutorials
        SettleToday();
        Boot();
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        var player = PlayerManager.Player!;
        var vendor = player.Vendors.GetInfo(1001)!;
        Assert.Equal(1, vendor.PlaceId); // the starting vendor stands on the first slot
        // Waiting until a panel is shown is not enough for a click, since it may still be moving
        // or growing; the same wait follows each page change below.
        for (var i = 0; i < 60; i++) World.Current.Step(); // the entry panel pops in

        Assert.True(PointerDriver.Click("ButtonStart"), "Start could not be clicked");
        Assert.True(RunUntil(() => CanvasControl.Instance?.IsPanelShow<MainMenuPanel>() == true && GameObject.Find("ButtonPageVendors") is not null));
        for (var i = 0; i < 60; i++) World.Current.Step(); // the menu slides in
        Assert.True(PointerDriver.Click("ButtonPageVendors"), "the vendors page button could not be clicked");
        Assert.True(RunUntil(() => GameObject.Find("ButtonLevelUp") is not null, 300));
        for (var i = 0; i < 60; i++) World.Current.Step(); // let the page settle

        // Gold and cost are read before the tap, because LevelData belongs to the vendor's current
        // level and would afterwards give the next level's price.
        var goldBefore = player.Data.Gold;
        var cost = vendor.LevelData.LevelUpGold;
        Assert.True(PointerDriver.Click("ButtonLevelUp"), "level-up could not be clicked");
        World.Current.Step();

        Assert.Equal(2, vendor.Level);
        Assert.Equal((goldBefore - cost).ToString(), player.Data.Gold.ToString());
        // One tap must count once in the record for any vendor and once in the record kept for
        // vendor 1001.
        Assert.Equal(1, player.MissionRecords.GetRecord(EMissionType.CountAnyVendorLevelUp, 0, 0).Total);
        Assert.Equal(1, player.MissionRecords.GetRecord(EMissionType.CountAssignVendorLevelUp, 1001, 0).Total);
        // Read from the store, not from memory, after a single frame, so the level-up must have
        // been saved by then.
        Assert.Contains("\"_level\":2", PreferenceStore.GetString(PlayerVendors.GetInfoKey(1001)));
        var storedGold = Brightvale.Engine.Storage.JsonUtility.FromJson<Brightvale.Framework.Numbers.BigNum>(PreferenceStore.GetString("PlayerGold"));
        Assert.Equal(player.Data.Gold.ToString(), storedGold.ToString());
    }

    [Fact]
    public void AnOlderPlayerSaveLoadsInTheGameAndItsCountersFollowALanguageChange()
    {
        // the player values as an earlier build of the game saved them
        var path = Path.Combine(Dir, PreferenceStore.FileName);
        // The store is closed before its file is replaced and reopened afterwards, so that it
        // reads the copied values. The tutorial flags are added only then, since the copy would
        // overwrite them.
        PreferenceStore.Close();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Player", "Fixtures", "player-data-prefs.json"), path, true);
        PreferenceStore.Open(path);
        MakeReturningPlayer();
        Boot();
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        var data = PlayerManager.PlayerData!;
        Assert.Equal("12.500C", data.Gold.ToString()); // offline income may have added a little
        Assert.Equal((2, 12, "Mira", "uid-77", new DateTime(2023, 2, 3)), (data.Rank, data.IconId, data.PlayerName, data.BindUid, data.CreateDate));
        // Lower bounds are used because start-up may add to these two values.
        Assert.True(data.Diamond >= 1234 && data.TotalLevelExp >= 350); // the day's rewards may add some

        var localize = LocalizeManager.Instance!;
        // The boot chooses the language itself, so the test switches to whichever of the two is
        // not in use; setting the same one again would prove nothing.
        var other = localize.CurrentLanguage == ELanguage.English ? ELanguage.ChineseTraditional : ELanguage.English;
        localize.SetLanguage(other);
        World.Current.Step();
        World.Current.Step();

        var gold = RenewManager.Instance!.GetRegistData((int)ERenewType.Gold).LastData!;
        // The gold itself has not been changed by the test, so a matching text shows that the
        // counter was formatted again for the new language.
        Assert.Equal(KcimalHelper.BigNumToLocalizeString(data.Gold, false, other), gold.TextString);
    }

    /// <summary>
    /// Spoils two independent inputs at once, and each must leave its own trace in the log while
    /// the game still starts.
    /// </summary>
    [Fact]
    public void ACorruptPreferenceFileAndABrokenTableStillReachTheEntryPanel()
    {
        var log = new Log.MemorySink();
        Log.AddSink(log);
        PreferenceStore.Close();
        var prefs = Path.Combine(Dir, PreferenceStore.FileName);
        File.WriteAllText(prefs, "{ this is not json");
        PreferenceStore.Open(prefs);
        var tables = Path.Combine(Dir, "Resources");
        // Copies from the current resource root, so this must come before the root is changed.
        // Only the copy is damaged, and the packaged table stays as it was.
        CopyResources(tables);
        File.WriteAllText(Path.Combine(tables, "Tables", "Json", "ItemTableData.json"), "{\"Datas\": [ {broken");
        var oldRoot = Brightvale.Engine.Assets.Resources.RootPath;
        Brightvale.Engine.Assets.Resources.RootPath = tables;
        try
        {
            Boot();
            // The unreadable store holds no finished tutorials, so the game starts as for a new
            // player and the opening has to be played through.
            Assert.True(PlayThroughOpening() && RunUntil(EntryPanelShown, 300), "the entry panel never opened");
            Assert.True(log.Contains("ItemTableData"), "the broken table was not named in the log");
            Assert.True(log.Lines.Any(l => l.Level == LogLevel.Warning && l.Line.Contains("[Prefs]")), "the corrupt store was not reported");
            Assert.NotEmpty(Directory.GetFiles(Dir, PreferenceStore.FileName + ".corrupt-*")); // kept aside, never deleted
        }
        finally
        {
            Log.RemoveSink(log);
            Brightvale.Engine.Assets.Resources.RootPath = oldRoot;
            // Cached assets came from this test's folder, which Dispose deletes, so they are
            // dropped along with the old root to keep them out of later tests.
            Brightvale.Engine.Assets.Resources.ClearCaches();
        }
    }

    [Fact]
    public void TheTitleSpeaksTheChosenLanguageAndAnEmptyTableIsNamedAtStart()
    {
        // Boot passes these options on, so the language must be set beforehand. The base class
        // made the object for this test and restores the former one in Dispose.
        LaunchOptions.Current.Language = "en";
        // which languages are on is read from the resources once; read it from these
        Brightvale.Framework.Localization.LocalizeSetting.Override(null);
        // The table stays valid JSON but has no rows, which is a different case from a file that
        // cannot be parsed.
        var log = BootOnChangedResources(tables => File.WriteAllText(Path.Combine(tables, "Tables", "Json", "OoguiTableData.json"), "{\"Datas\": []}"), () =>
        {
            for (var i = 0; i < 60; i++) World.Current.Step(); // the entry panel pops in
            var entry = GameObject.FindObjectOfType<EntryPanel>()!.transform;
            string Shown(string inPath) => entry.Find(inPath)!.GetComponent<Text>()!.text;
            Assert.Equal("Brightvale", Shown("Emblem/TextTitle"));
            Assert.Equal("Night Market", Shown("Emblem/TextSubtitle"));
            Assert.Equal("Open the Market", entry.Find("ButtonStart")!.GetComponentInChildren<Text>()!.text);
        });
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("[Table] Table Oogui (Tables/Json/OoguiTableData) has no rows", StringComparison.Ordinal));
    }

    /// <summary>Boots on a changed copy of the packaged resources until the entry panel, then runs the checks; returns the log.</summary>
    private Log.MemorySink BootOnChangedResources(Action<string> inChange, Action inAtEntry)
    {
        // The sink is added before the tables are changed and the game booted, so start-up
        // warnings are caught. Its lines remain readable after it is removed.
        var log = new Log.MemorySink();
        Log.AddSink(log);
        var tables = Path.Combine(Dir, "Resources");
        CopyResources(tables);
        inChange(tables);
        // The copy is already complete here, since CopyResources takes the current root as its
        // source. The old root is kept so that the finally block restores it even when a check
        // fails.
        var oldRoot = Brightvale.Engine.Assets.Resources.RootPath;
        Brightvale.Engine.Assets.Resources.RootPath = tables;
        try
        {
            MakeReturningPlayer();
            Boot();
            Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
            inAtEntry();
        }
        finally
        {
            Log.RemoveSink(log);
            Brightvale.Engine.Assets.Resources.RootPath = oldRoot;
            Brightvale.Engine.Assets.Resources.ClearCaches();
        }
        return log;
    }

    private static void CopyResources(string inTarget)
    {
        var source = Brightvale.Engine.Assets.Resources.RootPath;
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            // Keeps the folder layout: Tables/Json/X.json under the source becomes
            // Tables/Json/X.json under the target. The copy does not overwrite, so a file already
            // there makes it throw; callers pass a folder not yet filled.
            var target = Path.Combine(inTarget, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Covers both outcomes of the parser. Good arguments give options and no error, with frames at
    /// 0 when not given; a bad number, a bad size, a missing value or an unknown name gives null
    /// options and a message naming the option.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--frames", "600" }, true, 600, null)]
    [InlineData(new[] { "--window", "720x1280", "--lang", "en" }, false, 0, null)]
    [InlineData(new[] { "--frames", "x" }, false, 0, "--frames needs a whole number of frames")]
    [InlineData(new[] { "--window", "12" }, false, 0, "--window needs a size like 540x960")]
    [InlineData(new[] { "--data-dir" }, false, 0, "--data-dir needs a value")]
    [InlineData(new[] { "--bogus" }, false, 0, "unknown option --bogus")]
    public void CommandLineIsReadOrRefusedWithAReason(string[] args, bool headless, int frames, string? error)
    {
        var o = GameBase.ParseOptions(args, out var err);
        Assert.Equal(error, err);
        // A refused line must yield no options at all, so the field checks below apply only to
        // accepted ones.
        if (error is not null)
        {
            Assert.Null(o);
            return;
        }
        Assert.NotNull(o);
        Assert.Equal(headless, o!.Headless);
        Assert.Equal(frames, o.Frames);
    }
}

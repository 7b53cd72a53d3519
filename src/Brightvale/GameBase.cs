using Brightvale.Data;
using Brightvale.Debug;
using Brightvale.Debug.Panels;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Audio;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Renew;
using Brightvale.Market.Customer;
using Brightvale.Market.Models;
using Brightvale.Modes;
using Brightvale.Modes.Gacha;
using Brightvale.Online;
using Brightvale.Online.Account;
using Brightvale.Online.Ads;
using Brightvale.Online.Backend;
using Brightvale.Online.Network;
using Brightvale.Player;
using Brightvale.Player.Hooks;
using Brightvale.Player.Options;
using Brightvale.Screens;
using Brightvale.Screens.Friends;
using Brightvale.Screens.Main;
using Brightvale.Screens.Options;
using Brightvale.Screens.Shop;
using Brightvale.Startup;
using Brightvale.Tutorial;
using Brightvale.Modes.BossStage;
using Brightvale.Modes.Oogui;
using Brightvale.UI.Audio;
using Brightvale.UI.BossStage;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale;

/// <summary>
/// The game put together, in one place and in order: each folder's way up to the folders above it,
/// then the templates from the interface up, then the scenes, and the framework's services in the
/// order the start-up brings them up (<see cref="Services"/>). The window, the headless run, the
/// developer scenes and the tests all build one; tests hand in the parts they replace.
/// </summary>
public sealed class GameBase : IDisposable
{
    /// <summary>Name of the scene shown while the game has nothing else.</summary>
    public const string PlaceholderSceneName = "PlaceholderScene";

    /// <summary>The game base composed last; none before and after.</summary>
    public static GameBase? Current { get; private set; }

    public GameParts Parts { get; }

    public GameBase(GameParts? inParts = null) => Parts = inParts ?? new GameParts();

    /// <summary>Connects the parts and registers the templates; a game base composed before is released.</summary>
    public GameBase Compose()
    {
        if (Current is { } before && !ReferenceEquals(before, this)) before.Dispose();
        Current = this;

        Connect(Parts);

        // then the templates, from the interface up
        UiTemplates.RegisterAll();
        StartupTemplates.RegisterAll();
        WidgetTemplates.RegisterAll();
        ModelKit.RegisterTemplates();
        ScreensSetup.RegisterAll();
        FriendBoardWiring.Register();
        BossStageSetup.RegisterAll();
        OoguiSetup.RegisterAll();
        ModesSetup.RegisterAll();
        GachaSetup.RegisterAll();
        TutorialSetup.RegisterAll();
        DeleteAccountTemplates.RegisterAll();
        return this;
    }

    // Each folder's way up; the same list connects the game's parts and, on dispose, the bare ones,
    // so a part added here can never be left behind when the game base goes.
    private static void Connect(GameParts inParts)
    {
        // 1. framework: what its services show on screen
        FrameworkUI.Current = inParts.FrameworkUI;
        // 2. data: the running player the table records ask about
        DataPlayerContext.Source = inParts.DataPlayer;
        // 3. player: its dialogs, panels and ads, and where its options go
        PlayerUiHooks.Screens = inParts.PlayerScreens;
        OptionDisplay.Output = inParts.Display;
        // 4. ui: where the interface sounds play
        UIAudioHelper.Output = inParts.UiAudio;
        // 5. market: the screens and lessons the customers reach
        MarketScreenHooks.Screens = inParts.MarketScreens;
        // 6. the features beside each other
        ScreenServices.Current = inParts.Screens;
        MainPageServices.Current = inParts.MainPage;
        AccountServices.Current = inParts.Account;
        FriendServices.Current = inParts.Friends;
        TutorialScreens.Current = inParts.TutorialScreens;
        BossStageLinks.Current = inParts.BossStage;
        OoguiLinks.Current = inParts.Oogui;
        ModeServices.Current = inParts.Modes;
        ShopGacha.Current = inParts.ShopGacha;
        GachaLinks.Current = inParts.Gacha;
        // 7. online: its platform clients, its dialogs and the local save it compares with the cloud
        FirebaseManager.ClientFactory = inParts.BackendClient;
        AdsManager.ClientFactory = inParts.AdClient;
        OnlineUi.Current = inParts.OnlineUi;
        RealTimeDatabaseManager.PlayerStore = inParts.PlayerStore;
        RealTimeDatabaseManager.Followers = inParts.AfterCloudSave;
        PauseCheckManager.DayCheckAllowed = inParts.ResumeDayCheck;
        // 8. debug: the start-up's reset
        DebugGameLinks.Current = inParts.DebugGame;
    }

    /// <summary>The start-up's steps at which services come up, in the order they run.</summary>
    public enum EStartupPoint
    {
        /// <summary>First scene, the last run's framework gone: the atlases the logo needs.</summary>
        Atlases,
        /// <summary>First scene, the atlases loaded: the sounds and the options' language.</summary>
        SoundsAndLanguage,
        /// <summary>The logo panel, before it opens: the tables.</summary>
        Tables,
        /// <summary>Main scene: the option manager.</summary>
        Options,
        /// <summary>Main scene: the connection probe and the backend.</summary>
        Online,
        /// <summary>Main scene, signed in and online: the local-versus-cloud save check.</summary>
        SaveCheck,
        /// <summary>Main scene: the value notifications and the player who announces into them.</summary>
        Player,
        /// <summary>Main scene: the tutorial, last before the game is entered.</summary>
        Tutorial,
    }

    /// <summary>
    /// The framework's services in the order the start-up brings them up, each at the step that first uses it.
    /// The others (timers, pools, effects, web, photo share, offline income) still come up on their first use,
    /// as does any service a developer scene or a test reaches without the start-up.
    /// </summary>
    public static readonly IReadOnlyList<(EStartupPoint At, Type Service)> Services =
    [
        (EStartupPoint.Atlases, typeof(SpriteAtlasManager)),
        (EStartupPoint.SoundsAndLanguage, typeof(AudioManager)),
        (EStartupPoint.SoundsAndLanguage, typeof(UIAudioHelper)),
        (EStartupPoint.SoundsAndLanguage, typeof(LocalizeManager)),
        (EStartupPoint.Tables, typeof(GameDataManager)),
        (EStartupPoint.Options, typeof(OptionManager)),
        (EStartupPoint.Online, typeof(NetworkCheckManager)),
        (EStartupPoint.Online, typeof(FirebaseManager)),
        (EStartupPoint.SaveCheck, typeof(RealTimeDatabaseManager)),
        (EStartupPoint.SaveCheck, typeof(PlayerDataBindManager)),
        (EStartupPoint.Player, typeof(RenewManager)),
        (EStartupPoint.Player, typeof(PlayerManager)),
        (EStartupPoint.Player, typeof(PauseCheckManager)), // the resume check: only the main scene has one
        (EStartupPoint.Tutorial, typeof(TutorialManager)),
    ];

    /// <summary>Brings up the services of one start-up step, in the list's order; those already up stay.</summary>
    public static void StartServices(EStartupPoint inPoint)
    {
        foreach (var (at, service) in Services)
            if (at == inPoint) FrameworkManager.StartFramework(service);
    }

    /// <summary>Composes, registers the scenes and loads the first one (or the developer scene asked for).</summary>
    public void Boot(LaunchOptions options)
    {
        Compose();
        var scenes = World.Current.Scenes;
        StartupScenes.Register(scenes);
        scenes.Register(PlaceholderSceneName, PlaceholderScene.Build);
        if (options.Dev) Debug.Panels.DevTools.Install(scenes);
        if (options.Scene is { } dev)
        {
            if (DevScenes.All.TryGetValue(dev, out var build))
            {
                scenes.Register(dev, build);
                scenes.LoadScene(dev);
                return;
            }
            Log.Warning($"[Entry] No developer scene named '{dev}'; known: {string.Join(", ", DevScenes.All.Keys)}");
        }
        scenes.LoadScene(GameHelper.LogoSceneName);
    }

    /// <summary>
    /// Shows only the message that the data folder is in use (see <see cref="DataFolderInUse"/>). The preference store must already
    /// be one of this run's own, so that the language setting never reaches the folder's.
    /// </summary>
    public void BootFolderInUse(string folder)
    {
        Compose();
        var scenes = World.Current.Scenes;
        scenes.Register(DataFolderInUse.SceneName, _ =>
        {
            World.Current.ClearColor = UI.Templates.UiStyle.Night;
            UI.Templates.UiRootCanvas.Create();
            new GameObject("DataFolderInUse").AddComponent<DataFolderInUse>().Folder = folder;
        });
        scenes.LoadScene(DataFolderInUse.SceneName);
    }

    /// <summary>Disconnects the parts: every folder is left talking to nothing above it.</summary>
    public void Dispose()
    {
        if (!ReferenceEquals(Current, this)) return;
        Current = null;
        Connect(GameParts.Bare());
    }

    /// <summary>Reads the command line, with the developer scenes this game has.</summary>
    public static LaunchOptions? ParseOptions(IReadOnlyList<string> args, out string? error) =>
        LaunchOptions.Parse(args, DevScenes.All.Keys.ToArray(), out error);

    /// <summary>Checks the data tables; the exit code is 0 when they are sound.</summary>
    public static int CheckData()
    {
        var report = Data.Validation.DataValidator.CheckFolder(Data.Validation.DataValidator.ShippedFolder);
        foreach (var line in report.Lines()) Console.WriteLine(line);
        return report.HasErrors ? 1 : 0;
    }

    /// <summary>
    /// Plays the economy report on the composed game: the tables' rank requirements ask the running
    /// player through the composition, so a report run without it never sees a rank-up.
    /// </summary>
    public static int EconomyReport(double inHours, TextWriter inOut, int inSeed = 1, string? inCsvFile = null, TextWriter? inProgress = null)
    {
        using var game = new GameBase().Compose();
        if (inCsvFile is null) return Debug.EconomyReport.Run(inHours, inOut, inSeed, null, inProgress);
        try
        {
            using var csv = new StreamWriter(inCsvFile);
            return Debug.EconomyReport.Run(inHours, inOut, inSeed, csv, inProgress);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            inOut.WriteLine($"economy report: cannot write {inCsvFile}: {e.Message}");
            return 1;
        }
    }
}

using Brightvale.Data;
using Brightvale.Debug.Panels;
using Brightvale.Framework;
using Brightvale.Market.Customer;
using Brightvale.Modes.Oogui;
using Brightvale.Modes;
using Brightvale.Modes.Gacha;
using Brightvale.Online;
using Brightvale.Online.Ads;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Client;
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
using Brightvale.UI.Audio;
using Brightvale.UI.BossStage;

namespace Brightvale;

/// <summary>
/// The parts the game base connects: each is how a folder reaches one above it (or the platform).
/// The defaults are the real game's; tests and tools replace the ones they stand in for.
/// </summary>
public sealed record GameParts
{
    /// <summary>The framework's notices, errors and loading cover.</summary>
    public IFrameworkUI FrameworkUI { get; init; } = new GameFrameworkUI();

    /// <summary>The running player as the table records see it.</summary>
    public Func<IDataPlayerContext?> DataPlayer { get; init; } = PlayerDataContext.WhileRunning;

    /// <summary>The player state's dialogs, panels and ads.</summary>
    public IPlayerScreens PlayerScreens { get; init; } = new GamePlayerScreens();

    /// <summary>Where the display and sound options go.</summary>
    public IDisplayOutput Display { get; init; } = new EngineDisplayOutput();

    /// <summary>Where the interface sounds play.</summary>
    public IUiAudioOutput UiAudio { get; init; } = new AudioManagerUiOutput();

    /// <summary>The screens and lessons the customers reach.</summary>
    public IMarketScreens MarketScreens { get; init; } = Links;

    /// <summary>What the screens ask of the game and the tutorial.</summary>
    public IScreenServices Screens { get; init; } = Links;

    /// <summary>The account, cloud save, browser and ads the main page and its notices use.</summary>
    public IMainPageServices MainPage { get; init; } = new MainPageOnlineServices();

    /// <summary>The account block's sign-in, cloud save and account deletion.</summary>
    public IAccountServices Account { get; init; } = new AccountOnlineServices();
    /// <summary>The account and friend trees the friends screens use.</summary>
    public IFriendServices Friends { get; init; } = new GameFriendServices();

    /// <summary>What the feature modes ask of the tutorial.</summary>
    public IModeServices Modes { get; init; } = Links;

    /// <summary>The screens the lessons turn.</summary>
    public ITutorialScreens TutorialScreens { get; init; } = Links;

    /// <summary>What the challenge screens ask of the boss stage, the menu and the tutorial.</summary>
    public IBossStageLinks BossStage { get; init; } = new GameBossStageLinks();
    /// <summary>The gacha the shop starts.</summary>
    public IShopGacha ShopGacha { get; init; } = Links;

    /// <summary>The menu, notices and lesson the gacha reaches.</summary>
    public IGachaLinks Gacha { get; init; } = Links;

    /// <summary>The eating contest's way to the main menu, the ads and its lesson.</summary>
    public IOoguiLinks Oogui { get; init; } = new GameOoguiLinks();

    /// <summary>The online services' dialogs.</summary>
    public IOnlineUi OnlineUi { get; init; } = new DialogOnlineUi();

    /// <summary>The cloud save's view of the local player record.</summary>
    public ILocalPlayerStore? PlayerStore { get; init; } = new PlayerCloudStore();

    /// <summary>What follows every successful cloud save: the public friend card.</summary>
    public ICloudSaveFollower AfterCloudSave { get; init; } = new Online.Friends.FriendCardPublisher();

    /// <summary>Makes the backend client, given the main-thread poster.</summary>
    public Func<Action<Action>, IBackendClient> BackendClient { get; init; } = FirebaseManager.DefaultClient;

    /// <summary>Makes the rewarded-ad client.</summary>
    public Func<IRewardedAdClient> AdClient { get; init; } = () => new SimulatedAdClient();

    /// <summary>The start-up's reset the developer panels reach.</summary>
    public IDebugGameLinks DebugGame { get; init; } = new GameDebugLinks();

    /// <summary>Whether coming back to the game may run the day's reset check (as the main menu: once its lessons are done).</summary>
    public Func<bool> ResumeDayCheck { get; init; } = () => Links.IsLastMainMenuTutorialFinished();

    private static GameFeatureLinks Links => new();

    /// <summary>
    /// A game without screens: nothing is shown, questions are answered no, options are only remembered,
    /// sounds are silent, the records see no player and the cloud save has no local player to compare.
    /// The backend and ads stay the real local ones.
    /// </summary>
    public static GameParts Bare() => new()
    {
        FrameworkUI = new Framework.FrameworkUI.LogOnly(),
        DataPlayer = () => null,
        PlayerScreens = new PlayerUiHooks.NoScreens(),
        Display = new OptionDisplay.RememberOnly(),
        UiAudio = new SilentUiAudioOutput(),
        MarketScreens = new MarketScreenHooks.NoScreens(),
        Screens = new ScreenServices.None(),
        MainPage = new UnwiredMainPageServices(),
        Account = new AccountServices.None(),
        Friends = new FriendServices.None(),
        TutorialScreens = new TutorialScreens.None(),
        BossStage = new BossStageLinks.None(),
        Oogui = new OoguiLinks.None(),
        ShopGacha = new ShopGacha.None(),
        Gacha = new GachaLinks.None(),
        OnlineUi = new UnattendedOnlineUi(),
        PlayerStore = null,
        AfterCloudSave = CloudSaveFollower.None,
        ResumeDayCheck = () => true,
        DebugGame = new DebugGameLinks.None(),
    };
}

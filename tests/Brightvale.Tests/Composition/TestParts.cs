using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Talk;
using Brightvale.Framework;
using Brightvale.Market.Customer;
using Brightvale.Player;
using Brightvale.Player.Hooks;
using Brightvale.Player.Offline;
using Brightvale.Player.Options;
using Brightvale.Player.Rewards;
using Brightvale.Startup;
using Brightvale.Tutorial;

namespace Brightvale.Tests.Composition;

/// <summary>
/// The stand-ins a test world composes the game base with: each records what the game asked of it and
/// answers as a test tells it to (by default as a game without screens does).
/// </summary>
public sealed class TestParts
{
    /// <summary>
    /// Parts() hands out these same instances, so a test can change an answer or read a record
    /// after the game has been composed.
    /// </summary>
    public readonly FakePlayerScreens PlayerScreens = new();
    public readonly FakeMarketScreens MarketScreens = new();
    public readonly FakeTutorialScreens TutorialScreens = new();
    public readonly FakeFrameworkUI FrameworkUI = new();
    public readonly FakeDisplay Display = new();

    /// <summary>
    /// The bare game's parts with these stand-ins in place; the table records see the player service's
    /// player, and the screens reach the game's own quit dialog and the tutorial.
    /// </summary>
    public GameParts Parts() => GameParts.Bare() with
    {
        DataPlayer = PlayerDataContext.WhileRunning,
        Screens = new GameFeatureLinks(),
        PlayerScreens = PlayerScreens,
        MarketScreens = MarketScreens,
        TutorialScreens = TutorialScreens,
        FrameworkUI = FrameworkUI,
        Display = Display,
    };
}

public sealed class FakePlayerScreens : IPlayerScreens
{
    /// <summary>
    /// Kept in call order; the parameter array is stored as passed, not copied.
    /// </summary>
    public readonly List<(string Key, object[] Params)> Infos = [];
    /// <summary>
    /// A delegate set here takes over the duty of calling the answer callback; one that does not
    /// call it leaves the question open, which lets a test answer later.
    /// </summary>
    public Action<string, object[], PriceData, Action<bool>>? PayConfirm;
    public Func<RewardPayInfo, Action?, bool>? RewardPanel;
    public Func<OfflineIncomeData, Action, bool>? OfflineIncomePanel;
    public Action<Action<bool>?>? SignInRewardPanel;
    public Action<EAdType, Action<bool>?, bool>? Ads;

    public void ShowInfoMessage(string inKey, object[] inParams) => Infos.Add((inKey, inParams));

    /// <summary>
    /// The default answer is given before the method returns, so callers meet their callback
    /// synchronously.
    /// </summary>
    public void AskPayConfirm(string inKey, object[] inParams, PriceData inPrice, Action<bool> inAnswer)
    {
        if (PayConfirm is { } ask) ask(inKey, inParams, inPrice, inAnswer);
        else inAnswer(false);
    }

    /// <summary>
    /// With no delegate this returns false and leaves the finish callback uncalled; a delegate that
    /// returns true has to call it if the flow under test waits for it. The offline income panel
    /// works the same way.
    /// </summary>
    public bool ShowRewardPanel(RewardPayInfo inPayment, Action? inOnShowFinished) => RewardPanel?.Invoke(inPayment, inOnShowFinished) ?? false;

    public bool ShowOfflineIncomePanel(OfflineIncomeData inData, Action inOnClose) => OfflineIncomePanel?.Invoke(inData, inOnClose) ?? false;

    /// <summary>
    /// A null callback is accepted by the default path, but a delegate receives it as it is and has
    /// to check for null itself. The same holds for ShowAds.
    /// </summary>
    public void ShowSignInRewardPanel(Action<bool>? inCallback)
    {
        if (SignInRewardPanel is { } show) show(inCallback);
        else inCallback?.Invoke(false);
    }

    public void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon)
    {
        if (Ads is { } show) show(inType, inCallback, inUseCoupon);
        else inCallback?.Invoke(false);
    }
}

public sealed class FakeMarketScreens : IMarketScreens
{
    public int PhotoFollowStops;
    /// <summary>
    /// While this is null, a request for a friend game is dropped without a record.
    /// </summary>
    public Action<CustomerAI>? FriendGame;
    public Func<ETutorialFlag, bool>? TutorialFinished;

    public void StopPhotoFollow() => PhotoFollowStops++;

    public void OpenFriendGame(CustomerAI inCustomer) => FriendGame?.Invoke(inCustomer);

    /// <summary>
    /// With no delegate each flag counts as unfinished.
    /// </summary>
    public bool IsTutorialFinished(ETutorialFlag inFlag) => TutorialFinished?.Invoke(inFlag) ?? false;
}

public sealed class FakeTutorialScreens : ITutorialScreens
{
    public Func<bool>? GachaReady;
    public Func<int, Action, bool>? Conversation;
    public int ConversationsHidden;

    public bool IsGachaReady() => GachaReady?.Invoke() ?? false;

    public void ShowShopPage() { }

    public void RefreshVendorEditorButton() { }

    /// <summary>
    /// False by default, and then inFinished is not called; a delegate that returns true decides
    /// when the conversation ends.
    /// </summary>
    public bool PlayConversation(int inId, Action inFinished) => Conversation?.Invoke(inId, inFinished) ?? false;

    public void HideConversation() => ConversationsHidden++;
}

public sealed class FakeFrameworkUI : IFrameworkUI
{
    public readonly List<string> Notices = [];
    public readonly List<string> Errors = [];
    /// <summary>
    /// One entry per call, true and false alike, so a test can check that each show is followed by
    /// a hide.
    /// </summary>
    public readonly List<bool> Loading = [];
    public readonly List<(string Error, string File)> SaveFailures = [];

    public void ShowNotice(string inMessage) => Notices.Add(inMessage);

    public void ShowError(string inMessage) => Errors.Add(inMessage);

    public void ShowLoading(bool inShow) => Loading.Add(inShow);

    /// <summary>
    /// Returns true whatever the input, so the caller takes the failure as shown; the error and
    /// file name are kept as a pair.
    /// </summary>
    public bool ShowSaveFailed(string inError, string inFile)
    {
        SaveFailures.Add((inError, inFile));
        return true;
    }
}

/// <summary>Options applied to nothing, over a fixed first screen size.</summary>
public sealed class FakeDisplay : IDisplayOutput
{
    /// <summary>
    /// Null until a test sets it; FirstScreenSize then falls back to
    /// OptionDisplay.RecordedScreenSize(), asked anew on each call.
    /// </summary>
    public (int Width, int Height)? ScreenSize;
    public readonly List<bool> AudioMutes = [];
    public readonly List<bool> MusicMutes = [];

    /// <summary>
    /// Frame rate, resolution and quality leave no record; only the two mute settings can be
    /// checked through this fake.
    /// </summary>
    public void ApplyTargetFrameRate(int inFps) { }

    public void ApplyResolution(int inWidth, int inHeight) { }

    public void ApplyQualityLevel(int inLevel) { }

    public void ApplyAudioMuted(bool inMuted) => AudioMutes.Add(inMuted);

    public void ApplyMusicMuted(bool inMuted) => MusicMutes.Add(inMuted);

    public (int Width, int Height) FirstScreenSize() => ScreenSize ?? OptionDisplay.RecordedScreenSize();
}

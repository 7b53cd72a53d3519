using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.Screens.Main;
using Brightvale.Screens.Menu;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;

namespace Brightvale.Tests.EndToEnd;

/// <summary>
/// The real boot of a returning player on a manual clock, up to the main page: the player left the game
/// three hours before this start, and drives the opening's panels by their own buttons.
/// </summary>
public abstract class MainPageBootWorld : BootTestWorld
{
    protected static readonly DateTime Start = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);
    protected const int MinutesAway = 180;

    protected DateTime Now = Start;

    protected MainPageBootWorld()
    {
        SystemClock.SetOverride(() => Now);
        DateTimeHelper.TimeZone = TimeZoneInfo.Utc;
        MakeReturningPlayer();
        PreferenceStore.SetString("LastPlayUtcTime", Text(Start.AddMinutes(-MinutesAway)));
        // today's visitor is known already, so no arrival notice joins in unless a test wants one
        PreferenceStore.SetString("DailyVisitDate", Start.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
        PreferenceStore.SetInt("DailyVisitCustomer", 101);
    }

    public override void Dispose()
    {
        SystemClock.SetOverride(null);
        DateTimeHelper.TimeZone = null!;
        base.Dispose();
    }

    protected static string Text(DateTime inUtc) => inUtc.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    protected static T? Panel<T>() where T : BaseUiPanel => CanvasControl.Instance?.FindPanel<T>();

    protected static bool Shown<T>() where T : BaseUiPanel => PanelShown<T>() && !Panel<T>()!.IsClosing;

    protected static Brightvale.Player.Player Player => PlayerManager.Player!;

    protected static double Gold => Value(Player.Data.Gold);

    protected static double Value(BigNum inNum) => inNum.NumPart * Math.Pow(1000, inNum.KcimalPart);

    /// <summary>Boots, presses Start on the entry panel, and waits for the main page.</summary>
    protected static void BootToMainPage(GameParts? inParts = null)
    {
        Boot(inParts);
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        Frames(60);
        Assert.True(PointerDriver.Click("ButtonStart"), "Start could not be clicked");
        Assert.True(RunUntil(() => MainMenuMainPage.Instance is { } page && page.gameObject.activeInHierarchy, 300), "the main page never opened");
        Frames(30);
    }

    protected static void Tap(Button? inButton)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(inButton is not null && PointerDriver.Click(inButton.gameObject), (inButton?.name ?? "a button") + " could not be tapped");
        World.Current.Step();
    }

    protected static void Tap(string inName)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(inName), inName + " could not be tapped");
        World.Current.Step();
    }

    protected static void BackKey() => PointerDriver.Key(Brightvale.Engine.Input.KeyCode.Escape);

    /// <summary>Takes today's sign-in reward from its panel and closes the reward show.</summary>
    protected static void TakeSignInReward()
    {
        Assert.True(RunUntil(() => Shown<SignInRewardPanel>(), 120), "the sign-in panel did not open");
        Frames(30);
        Tap(Panel<SignInRewardPanel>()!.ButtonConfirm);
        Assert.True(RunUntil(() => Shown<RewardPanel>(), 120), "the sign-in reward was not shown");
        Frames(60);
        Tap(Panel<RewardPanel>()!.ButtonClose);
        Frames(30);
    }

    /// <summary>Leaves the main page for the vendors page and comes back, as the bar does.</summary>
    protected static void ReopenMainPage()
    {
        Tap("ButtonPageVendors");
        Frames(60);
        Tap("ButtonPageMain");
        Frames(30);
    }

    protected static bool OfflineNoticeUp() => Shown<OfflineIncomePanel>();
}

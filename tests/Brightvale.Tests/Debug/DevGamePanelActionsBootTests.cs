using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Debug.Panels;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Online.Network;
using Brightvale.Online.Backend.Local;
using Brightvale.Tests.Framework.Web;
using Brightvale.Market.Scene;
using Brightvale.Online.Ads;
using Brightvale.Player.Items;
using Brightvale.Screens.Friends;
using Brightvale.Screens.Main;
using Brightvale.Screens.Menu;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Effects;
using Brightvale.UI.Rewards;

namespace Brightvale.Tests.Debug;

/// <summary>The game panel's test actions through the real boot of a developer run, each showing its effect on the running game.</summary>
public sealed class DevGamePanelActionsBootTests : DevToolsBootWorld
{
    private static void TapBeside(DebugGamePanel inPanel, InputField inField, string inText)
    {
        inField.text = inText;
        TapPanel(inPanel, inField.transform.parent!.GetComponentsInChildren<Button>().Single());
    }

    /// <summary>Whatever shows over the panel goes, so the next control can be tapped.</summary>
    private static void Dismiss<T>() where T : Brightvale.UI.Panels.BaseUiPanel
    {
        Panel<T>()?.ClosePanel();
        Assert.True(RunUntil(() => !PanelShown<T>(), 120), typeof(T).Name + " did not close");
    }

    [Fact]
    public void Chest_offline_and_new_vendor_controls_open_their_notices_with_what_was_typed()
    {
        BootDev();
        Dismiss<OfflineIncomePanel>(); // the returning player's own notice
        var panel = OpenPanel<DebugGamePanel>();

        // the screen-fit texts read the root canvas as it stands
        var canvas = Brightvale.UI.Panels.CanvasControl.Instance!;
        Assert.Equal(("Match:" + canvas.Match, FormattableString.Invariant($"Screen Size:({Screen.width}, {Screen.height})")),
            (panel.TextScreenMatch!.text, panel.TextScreenSize!.text));
        Assert.Equal(FormattableString.Invariant($"Resolution:({canvas.Resolution.X}, {canvas.Resolution.Y})"), panel.TextCanvasResolution!.text);

        // an unknown chest says so; a known one is rolled and paid, not doubled, with the reward panel
        TapBeside(panel, panel.InputChestId!, "987654");
        var error = WaitDialog();
        Assert.Equal((DialogMessage.LocalizeTitle(EDialogTitle.Error), "找不到Id為987654的寶相"), DialogTexts(error));
        Answer(error, "ButtonConfirm");
        Assert.False(PanelShown<RewardPanel>());
        var chest = GameDataManager.Instance!.ChestDatas.First(c => c is not null);
        TapBeside(panel, panel.InputChestId!, chest.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(RunUntil(() => Shown<RewardPanel>(), 120), "the chest's rewards were not shown");
        var paid = Panel<RewardPanel>()!.Info!;
        Assert.True(paid.Paid);
        Assert.False(paid.Double);
        Assert.NotEmpty(paid.PayRewardList);
        Dismiss<RewardPanel>();

        // minutes are kept to 1..480; a single minute earns nothing and opens nothing
        foreach (var (typed, minutes) in new[] { ("0", 1), ("not a number", 1), ("60", 60), ("1000", 480) })
        {
            TapBeside(panel, panel.InputOfflineMinutes!, typed);
            Frames(2);
            if (minutes == 1)
            {
                Assert.True(Panel<OfflineIncomePanel>() is not { } shown || !shown.gameObject.activeSelf, $"\"{typed}\" opened the offline notice");
                continue;
            }
            Assert.True(RunUntil(() => Shown<OfflineIncomePanel>(), 120), $"\"{typed}\" did not open the offline notice");
            var data = Panel<OfflineIncomePanel>()!.Data!;
            Assert.Equal(minutes, (data.NowTimeUtc - data.LastOnlineTimeUtc).TotalMinutes, 6);
            Assert.Equal(minutes - OfflineIncomeManagerFreeMinutes, data.IncomeMinutes);
            Assert.True(data.HasIncome);
            Dismiss<OfflineIncomePanel>();
        }

        // the typed vendor, or any vendor of the table for an id that has none
        var vendors = GameDataManager.Instance.VendorDatas.Where(v => v is not null).ToList();
        var vendor = vendors[^1];
        TapBeside(panel, panel.InputNewVendorId!, vendor.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(RunUntil(() => Shown<NewVendorPanel>(), 120), "the new-vendor notice did not open");
        Assert.Same(vendor, Panel<NewVendorPanel>()!.Data);
        Dismiss<NewVendorPanel>();
        TapBeside(panel, panel.InputNewVendorId!, "-5");
        Assert.True(RunUntil(() => Shown<NewVendorPanel>(), 120), "an unknown id showed no vendor");
        Assert.Contains(Panel<NewVendorPanel>()!.Data, vendors);
    }

    private static int OfflineIncomeManagerFreeMinutes => Brightvale.Player.Offline.OfflineIncomeManager.MinOfflineMinutes;

    [Fact]
    public void The_street_resets_put_back_the_default_decorations_and_market_and_the_street_shows_them()
    {
        BootDev();
        var panel = OpenPanel<DebugGamePanel>();
        var decorations = Player.Decorations;
        var setting = GameDataManager.GameSetting;
        var market = GameMarketManager.Instance!;

        // the player owns and wears another road and owns every decoration
        var road = decorations.Infos.First(i => i.Data!.Type == EDecorationType.Road && i.Id != setting.GetDefaultDecoration((int)EDecorationType.Road));
        decorations.Infos.ForEach(i => decorations.SetOwned(i.Id, true));
        decorations.SetEquiped(road.Data);
        market.MarketModel!.RefreshDecoration();
        var roadMaterial = market.MarketModel.RoadRenderer!.sharedMaterial;

        TapPanel(panel, "Decorations reset");
        Assert.Equal(setting.DefaultDecorations, decorations.ListEquip);
        Assert.Equal(setting.DefaultDecorations.Order(), decorations.Infos.Where(i => i.Owned).Select(i => i.Id).Order());
        // saved as well: the record read back is the same
        var stored = new PlayerDecorations();
        stored.Load();
        Assert.Equal(decorations.ListEquip, stored.ListEquip);
        Assert.Equal(decorations.Infos.Select(i => i.Owned), stored.Infos.Select(i => i.Owned));
        var defaultRoad = GameDataManager.Instance!.DecorationDatas.First(r => r?.Id == setting.GetDefaultDecoration((int)EDecorationType.Road))!;
        Assert.Same(market.GetDecorationMaterial(defaultRoad.PrefabName), market.MarketModel.RoadRenderer.sharedMaterial);
        Assert.NotSame(roadMaterial, market.MarketModel.RoadRenderer.sharedMaterial);

        // the lesson's market bought and applied: the reset applies the default again and rebuilds the street
        var markets = Player.Markets;
        var other = markets.Infos.First(m => m.Id != setting.DefaultMarketId);
        other.Owned = true;
        markets.SaveInfo(other);
        markets.MarketAppliedId = other.Id;
        markets.SaveAppliedId();
        market.ReloadModel();
        Assert.Equal(other.Id, market.MarketId);
        TapPanel(panel, "Market reset");
        Assert.Equal(setting.DefaultMarketId, markets.MarketAppliedId);
        Assert.Equal(setting.DefaultMarketId, market.MarketId);
        Assert.True(EngineObject.IsLive(market.MarketModel));
    }

    [Fact]
    public void Ads_float_texts_visitors_and_friend_counts_act_on_the_running_game()
    {
        BootDev();
        var panel = OpenPanel<DebugGamePanel>();

        // the options are the ad kinds in value order; every wait is cleared first, then the chosen kind plays
        Assert.Equal(GameDefine.AdTypeStrings, panel.DropdownAdType!.options.Select(o => o.text));
        Player.Data.SetAdCoupon(0);
        Player.AdInfos.SetCd(EAdType.ShopFreeDiamondAd);
        Player.AdInfos.GetCd(EAdType.ShopFreeDiamondAd, out var ready);
        Assert.False(ready);
        // the kind is chosen from the open list: its box holds its rows, and the later ones scroll into it
        // high enough on the screen that the list opening below it stays on it
        var page = panel.GetComponentInChildren<ScrollRect>()!;
        var field = (RectTransform)panel.DropdownAdType.transform;
        for (var step = 0; step <= 40 && PointerDriver.ScreenCenter(field).Y < Screen.height * 0.6f; step++)
        {
            page.verticalNormalizedPosition = 1f - step / 40f;
            Frames(2);
        }
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(panel.DropdownAdType.gameObject));
        Frames(2);
        var list = (RectTransform)panel.DropdownAdType.transform.Find("Dropdown List")!;
        var rows = list.GetComponentsInChildren<Toggle>(false);
        Assert.Equal(GameDefine.AdTypeStrings.Length, rows.Length);
        Assert.InRange(list.rect.height, rows[0].GetComponent<RectTransform>()!.rect.height * DebugUiBuild.ListRows, float.MaxValue);
        list.GetComponent<ScrollRect>()!.verticalNormalizedPosition = 0f;
        Frames(2);
        var row = rows[(int)EAdType.ShopFreeDiamondAd];
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.TopmostAt(PointerDriver.ScreenCenter((RectTransform)row.transform))?.transform.IsChildOf(row.transform) == true, "the row is not in the list's box");
        Assert.True(PointerDriver.Click(row.gameObject));
        Frames(2);
        Assert.Equal((int)EAdType.ShopFreeDiamondAd, panel.DropdownAdType.value);
        TapPanel(panel, "Play ad");
        Assert.Equal(EAdType.ShopFreeDiamondAd, AdsHelper.PendingType);
        Assert.True(RunUntil(() => GameObject.Find("SimulatedAd") is not null, 120), "no ad played");
        Assert.True(RunUntil(() => AdsHelper.PendingType == EAdType.None, 1200), "the ad never ended");
        Player.AdInfos.GetCd(EAdType.ShopFreeDiamondAd, out ready);
        Assert.False(ready); // watched to the end: its wait starts again

        // a gold text floats up over the main page
        var texts = MainMenuMainPage.Instance!.FloatTextMain!;
        int Floating() => texts.GetComponentsInChildren<FloatTextUI>(false).Length;
        var before = Floating();
        TapPanel(panel, "Float text");
        Frames(2);
        Assert.Equal(before + 1, Floating());

        // today's visitor becomes the typed customer, shown at once while the visit window is open
        var window = GameDataManager.GameSetting.CustomerVisitParam.ListVisitTime[0];
        Now = Start.Date.AddHours(window.StartHour).AddMinutes(window.StartMinute + 1);
        var visitor = GameDataManager.Instance!.CustomerDatas.Last(c => c is not null && c.Id != Player.Daily.DailyVisitCustomer)!;
        panel.InputCustomerId!.text = visitor.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TapPanel(panel, "Customer id visits");
        Assert.Equal(visitor.Id, Player.Daily.DailyVisitCustomer);
        var vip = MainMenuMainPage.Instance.VipVisitUi!;
        Assert.Equal(visitor.Id, vip.CustomerId);
        Assert.Equal(visitor.Name, vip.TextName!.text);
        Assert.True(vip.Root!.activeSelf);

        // the day's friend counts go up by one, saved
        foreach (var (label, key, count) in new (string, string, Func<int>)[]
                 {
                     ("Visits +1", "FriendVisitCount", () => Player.FriendVisits.VisitCount),
                     ("Gifts +1", "FriendReceiveCount", () => Player.FriendReceives.ReceiveCount),
                 })
        {
            var was = count();
            TapPanel(panel, label);
            Assert.Equal(was + 1, count());
            Assert.Equal(was + 1, PreferenceStore.GetInt(key));
        }

        TapPanel(panel, "Friends panel");
        Assert.True(RunUntil(() => Shown<FriendsPanel>(), 120), "the friends panel did not open");
    }
}

/// <summary>The game panel's version check, online, against a version published after the game started.</summary>
public sealed class DevGamePanelVersionBootTests : DevToolsBootWorld
{
    /// <summary>The newest version, as the store's publisher sets it.</summary>
    private void Publish(string inVersion)
    {
        using var publisher = new LocalBackendClient(new LocalBackendOptions
            { DatabaseFile = LaunchOptions.Current.BackendFile!, SessionFile = Path.Combine(Dir, "publisher-session") });
        publisher.CheckAndFixDependenciesAsync().GetAwaiter().GetResult();
        publisher.LocalRemoteConfig.PublishAsync(Brightvale.Online.Backend.FirebaseManager.KeyRcVersion, inVersion).GetAwaiter().GetResult();
    }

    [Fact]
    public void App_version_offers_the_store_page_once_a_newer_version_is_out()
    {
        NetworkSettings.Current.Transport = ScriptedTransport.Replying(204, "", Start.ToString("ddd, dd MMM yyyy HH:mm:ss 'GMT'", System.Globalization.CultureInfo.InvariantCulture));
        BootDev();
        Assert.Null(TopDialog()); // the start-up's own check found nothing newer
        Publish("99.0.0");
        var panel = OpenPanel<DebugGamePanel>();
        TapPanel(panel, "App version");
        var dialog = WaitDialog();
        Assert.Equal(Brightvale.Framework.Localization.LocalizeManager.Localize("Msg_Dialog_NewVersion", new VersionData("99.0.0").ToString()), DialogTexts(dialog).Message);
    }
}

/// <summary>Every developer panel, open on the running game: no text cut short by its box.</summary>
public sealed class DevPanelTextFitBootTests : DevToolsBootWorld
{
    public static TheoryData<string> PanelTypes() => new(DevTools.Panels.Select(p => p.Panel.Name));

    [Theory]
    [MemberData(nameof(PanelTypes))]
    public void Every_text_of_the_panel_fits_its_box(string inPanel)
    {
        BootDev();
        var panel = OpenPanel(DevTools.Panels.Single(p => p.Panel.Name == inPanel).Panel);
        Frames(70); // the once-a-second texts have been written
        var cut = panel.GetComponentsInChildren<Text>(false)
            // a drop-down's caption is the first line of the chosen option by design
            .Where(t => t.GetComponentInParent<Dropdown>() is null && t.Layout.Truncated)
            .Select(t => $"{t.name}: \"{t.text}\" in {t.rectTransform.rect.height:0}");
        Assert.Empty(cut);
    }
}

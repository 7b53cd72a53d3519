using System.Globalization;
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Clock;
using Brightvale.Market.Customer;
using Brightvale.Online.Ads;
using Brightvale.Online.Backend;
using Brightvale.Online.Network;
using Brightvale.Player.Offline;
using Brightvale.Player.Rewards;
using Brightvale.Screens.Friends;
using Brightvale.Screens.Main;
using Brightvale.Screens.Menu;
using Brightvale.Tutorial;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;

namespace Brightvale.Debug.Panels;

/// <summary>The game panel's test actions: chests, offline income, notices, ads, resets, friends, the screen fit and the account.</summary>
public sealed partial class DebugGamePanel
{
    public const int MinOfflineMinutes = 1;
    public const int MaxOfflineMinutes = 480;
    public const string DeleteTitle = "刪除帳號";
    public const string DeleteSucceeded = "刪除成功";
    public const string DeleteFailed = "刪除失敗";

    public InputField? InputChestId, InputOfflineMinutes, InputNewVendorId;
    public Dropdown? DropdownAdType;
    public Button? ButtonDeleteAccount;
    public Text? TextScreenMatch, TextCanvasResolution, TextScreenScaler, TextCanvasScaler, TextScreenSize;

    /// <summary>A deletion is under way: a second tap waits for its answer.</summary>
    public bool IsDeleting { get; private set; }

    private void RefreshActions()
    {
        if (ButtonDeleteAccount) ButtonDeleteAccount!.gameObject.SetActive(RealTimeDatabaseManager.IsDbAllow);
        if (DropdownAdType is not null)
        {
            DebugUiBuild.SetOptions(DropdownAdType, Enum.GetValues<EAdType>().Select(t => (int)t < GameDefine.AdTypeStrings.Length ? GameDefine.AdTypeStrings[(int)t] : t.ToString()));
        }
        RefreshScreenAutoFit();
    }

    private static string Pair(Vector2 inValue) =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1})", inValue.X, inValue.Y);

    public void RefreshScreenAutoFit()
    {
        if (CanvasControl.Instance is not { } canvas) return;
        Set(TextScreenMatch, string.Format(CultureInfo.InvariantCulture, "Match:{0}", canvas.Match));
        Set(TextCanvasResolution, "Resolution:" + Pair(canvas.Resolution));
        Set(TextScreenScaler, "Screen Scaler:" + Pair(canvas.ScreenScaler));
        Set(TextCanvasScaler, "Canvas Scaler:" + Pair(canvas.CanvasScaler));
        Set(TextScreenSize, "Screen Size:" + Pair(canvas.ScreenSize));
    }

    /// <summary>Rolls the chest and pays it with the reward panel; an unknown id says so.</summary>
    public void OnButtonDropChestClicked()
    {
        var id = Int(InputChestId);
        var chest = GameDataManager.Instance?.GetChestData(id);
        if (chest is null)
        {
            DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Error, string.Format(CultureInfo.InvariantCulture, "找不到Id為{0}的寶相", id)));
            return;
        }
        RewardHelper.PayReward(RewardHelper.MakeChestRewards(chest), false, true, null, null);
    }

    /// <summary>What coming back after the given minutes would pay, shown in the offline notice; nothing earned, nothing shown.</summary>
    public void OnButtonOfflineIncomeClicked()
    {
        var minutes = Math.Clamp(Int(InputOfflineMinutes), MinOfflineMinutes, MaxOfflineMinutes);
        var now = DateTimeHelper.UtcNow;
        var data = new OfflineIncomeData(now.AddMinutes(-minutes), now);
        if (!data.HasIncome) return;
        CanvasControl.Instance?.ShowPanel<OfflineIncomePanel>(OfflineIncomePanel.Name)?.Refresh(data, null);
    }

    /// <summary>The new-vendor notice for the typed vendor, or for any vendor when the id is unknown.</summary>
    public void OnButtonTestNewVendorPanel()
    {
        var rows = GameDataManager.Instance?.VendorDatas.Where(r => r is not null).ToList() ?? [];
        var row = rows.Find(r => r.Id == Int(InputNewVendorId)) ?? (rows.Count > 0 ? rows[RandomSource.Range(0, rows.Count)] : null);
        if (row is null) return;
        CanvasControl.Instance?.ShowPanel<NewVendorPanel>(NewVendorPanel.Name)?.Refresh(row);
    }

    /// <summary>Back to the default decorations: only they owned and equipped, and the market shows them.</summary>
    public void OnButtonResetDecoration()
    {
        if (Player?.Decorations is not { } decorations) return;
        decorations.ListEquip = [.. GameDataManager.GameSetting.DefaultDecorations];
        foreach (var info in decorations.Infos)
            if (info is not null) info.Owned = false;
        foreach (var id in decorations.ListEquip)
            if (decorations.GetInfo(id) is { } info) info.Owned = true;
        decorations.Save();
        if (MarketManager?.MarketModel is { } model && model) model.RefreshDecoration();
    }

    /// <summary>The default market again, the lesson's market not owned, and the street rebuilt.</summary>
    public void OnButtonResetMarketClicked()
    {
        TutorialHelper.ResetTutorialDecoration();
        MarketManager?.ReloadModel();
    }

    /// <summary>Every ad wait cleared, then an ad of the chosen kind.</summary>
    public void OnButtonAdClicked()
    {
        var index = DropdownAdType?.value ?? -1;
        if (!Enum.IsDefined(typeof(EAdType), index)) return;
        Player?.AdInfos.ResetAll();
        AdsHelper.ShowAds((EAdType)index, null, false);
    }

    public void OnButtonMainMenuFloatTextClicked() =>
        FloatTextHelper.ShowCustomerGold(Vector3.Zero, RandomSource.Range(0, int.MaxValue), RandomSource.Range(0, 2) == 0);

    public void OnButtonCheckAppVersion() => NetworkCheckManager.Instance?.CheckAppVersion();

    /// <summary>Today's visiting customer becomes the typed one, shown at once on the main page.</summary>
    public void OnButtonCustomerVisitClicked()
    {
        if (Player?.Daily is not { } daily) return;
        daily.DailyVisitCustomer = Int(InputCustomerId);
        if (MainMenuMainPage.Instance is { } page && page && page.VipVisitUi) page.VipVisitUi!.CheckShowUp(true);
    }

    public void OnButtonFriendsPanel() => CanvasControl.Instance?.ShowPanel<FriendsPanel>(FriendsPanel.Name);

    public void OnButtonCostFriendVisitCount()
    {
        if (Player?.FriendVisits is { } visits) visits.VisitCount++;
    }

    public void OnButtonCostFriendReceiveCount()
    {
        if (Player?.FriendReceives is { } receives) receives.ReceiveCount++;
    }

    public void OnButtonResetGame() => DebugGameLinks.Current.ResetGame();

    /// <summary>Deletes the signed-in account from the cloud; after a success, OK starts the game afresh.</summary>
    public void OnButtonDeleteAccountClicked()
    {
        if (!RealTimeDatabaseManager.IsDbAllow || IsDeleting || RealTimeDatabaseManager.Instance is not { } db) return;
        IsDeleting = true;
        Loading(true);
        db.DeleteAccount(FirebaseManager.Instance?.Uid ?? "", deleted =>
        {
            IsDeleting = false;
            // the cover goes first, or it would sit over the answer
            Loading(false);
            DialogBox.Show(EDialogType.Message, new DialogMessage { Title = DeleteTitle, Message = deleted ? DeleteSucceeded : DeleteFailed }, () =>
            {
                if (deleted) DebugGameLinks.Current.ResetGame();
            });
        });
    }

    private static void Loading(bool inShow)
    {
        if (CanvasControl.Instance is not { } canvas || !canvas) return;
        if (inShow) canvas.ShowPanel<LoadingPanel>(LoadingPanel.Name);
        else canvas.HidePanel<LoadingPanel>();
    }
}

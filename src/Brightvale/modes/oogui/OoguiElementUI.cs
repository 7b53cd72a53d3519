using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Player.Customers;
using Brightvale.Player.Oogui;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// One stage card: its picture, name and rank, its favourite kinds and three contestants (a new draw unless the
/// stage's draw is still waiting to be played), and its lock while the player's rank is too low.
/// </summary>
public class OoguiElementUI : Behaviour
{
    public OoguiInfo? Info;
    public EOoguiLevel Level;
    public List<OoguiFavoriteUI> ListFavorites = [];
    public List<CustomerInfo> ListCustomers = [];
    public List<Image> ListCustomerImage = [];
    public Action? CallBackFinished;
    public OoguiPanel? Panel;

    public ScaleElementUI? ScaleUi;
    public Image? ImageBG;
    public Text? TextName;
    public Image? ImageRank;
    public Transform? FavoriteRoot;
    public OoguiFavoriteUI? FavoriteTemplate;
    public Transform? CustomerRoot;
    public Image? CustomerTemplate;
    public Button? ButtonChallenge;
    public GameObject? ImageLock;
    public Text? TextRank;
    public Image? imageLockRank;

    protected override void Awake()
    {
        if (ButtonChallenge is not null && ButtonChallenge) ButtonChallenge.onClick.AddListener(() => Panel?.OnOoguiElementClicked(this));
    }

    /// <summary>Whether the player's rank has reached the stage's.</summary>
    public bool IsUnlocked => Info?.Data is { } row && (PlayerManager.PlayerData?.Rank ?? 0) >= row.RequirePlayerRank;

    public void Refresh(OoguiInfo? inInfo, Action? inCallback)
    {
        Info = inInfo;
        CallBackFinished = inCallback;
        var row = inInfo?.Data;
        if (inInfo is null || row is null) return;
        Level = row.Level;
        UIHelper.SetText(TextName, row.Name);
        UIHelper.SetSprite(ImageBG, OoguiSprites.Picture(row.Picture));
        UIHelper.SetSprite(ImageRank, OoguiSprites.Icon(row.Icon));
        UIHelper.SetSprite(imageLockRank, OoguiSprites.Icon(row.Icon));
        UIHelper.SetActive(ImageLock, !IsUnlocked);
        var rankName = GameDataManager.Instance?.GetPlayerRankData(row.RequirePlayerRank).Name ?? row.RequirePlayerRank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UIHelper.SetText(TextRank, LocalizeManager.Localize("Msg_RankRequire", rankName));
        var drawn = inInfo.GetState() == EOoguiElementState.Playing;
        RefreshFavorite(Level, drawn);
        RefreshCustomer(drawn);
        if (!drawn) inInfo.SetState(EOoguiElementState.Playing);
        inInfo.Save();
        RefreshButtonStatus();
    }

    /// <summary>The stage's favourite kinds: the saved draw while it waits to be played, else a new one.</summary>
    public void RefreshFavorite(EOoguiLevel inLevel, bool inKeepDraw)
    {
        if (Info is null) return;
        if (inKeepDraw) Info.GetOldFavorites();
        else Info.GetNewFavorites(inLevel);
        if (FavoriteRoot is null || !FavoriteRoot || FavoriteTemplate is null || !FavoriteTemplate) return;
        ListFavorites = FavoriteRoot.GetComponentsInChildren(FavoriteTemplate, Info.FavoriteType.Count);
        for (var i = 0; i < ListFavorites.Count; i++) ListFavorites[i].Refresh(Info.FavoriteType[i]);
    }

    /// <summary>The three contestants: the saved ones while the draw waits, else three new ones.</summary>
    public void RefreshCustomer(bool inKeepDraw)
    {
        if (Info is null) return;
        if (inKeepDraw) Info.GetOldCustomerInfo();
        else Info.GetNewCustomerInfo();
        ListCustomers = Info.ListCustomers;
        if (CustomerRoot is null || !CustomerRoot || CustomerTemplate is null || !CustomerTemplate) return;
        ListCustomerImage = CustomerRoot.GetComponentsInChildren(CustomerTemplate, ListCustomers.Count);
        for (var i = 0; i < ListCustomerImage.Count; i++) UIHelper.SetSprite(ListCustomerImage[i], OoguiSprites.Picture(ListCustomers[i].Data?.Picture));
    }

    /// <summary>The challenge takes taps while the day has tries left and the rank allows the stage.</summary>
    public void RefreshButtonStatus() => UIHelper.SetInteractable(ButtonChallenge, OoguiPanel.HasChallengeCount() && IsUnlocked);
}

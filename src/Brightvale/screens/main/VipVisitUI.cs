using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Player;
using Brightvale.Player.Shop;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Main;

/// <summary>
/// The day's special visiting customer on the main page: shown inside the visit windows of the game
/// settings (local clock), drawn anew on a new local day, and renewable for diamonds.
/// </summary>
public class VipVisitUI : Behaviour
{
    public GameObject? Root;
    public Image? ImagePicture;
    public Text? TextName;
    public PriceCostUI? RenewCost;
    public Button? ButtonRenew;
    public Button? ButtonInfo;

    /// <summary>The visitor shown; 0 for none.</summary>
    public int CustomerId;
    public float CheckIntervalSec = 1f;
    public float NextCheckTime;

    private int _newCustomerId;

    protected override void Awake()
    {
        ButtonRenew?.onClick.AddListener(OnButtonRenewClick);
        ButtonInfo?.onClick.AddListener(OnButtonInfoClicked);
        var price = GameDataManager.GameSetting.CustomerVisitParam.GetRenewCost();
        if (RenewCost)
        {
            RenewCost!.Refresh(price);
            UIHelper.SetText(RenewCost.TextCost, price.GetPriceString());
        }
    }

    protected override void Update()
    {
        if (Time.time >= NextCheckTime) CheckShowUp(false);
    }

    public void CheckShowUp(bool inForce)
    {
        NextCheckTime = Time.time + CheckIntervalSec;
        var daily = PlayerManager.Player?.Daily;
        if (daily is null)
        {
            UIHelper.SetActive(Root, false);
            return;
        }
        var inWindow = daily.IsVisitTime();
        if (!inWindow) CustomerId = 0;
        // drawn whether or not the window is open, so a new day's visitor is announced once
        var visitor = daily.GetDailyVisitCustomer(true);
        if (inWindow && (visitor != CustomerId || inForce) && GameDataManager.Instance?.GetCustomerData(visitor) is { } row)
        {
            SpriteAtlasManager.SetAtlasSprite(ImagePicture, EAtlasType.PictureAtlas, row.Picture);
            UIHelper.SetText(TextName, row.Name);
            CustomerId = visitor;
        }
        UIHelper.SetActive(Root, inWindow);
    }

    public void OnButtonInfoClicked() => CanvasControl.Instance?.ShowPanel<VipInfoPanel>(VipInfoPanel.Name);

    /// <summary>Pays diamonds for another visitor, announced by the arrival notice and kept once it closes.</summary>
    public void OnButtonRenewClick()
    {
        var param = GameDataManager.GameSetting.CustomerVisitParam;
        if (param is null) return;
        ShopHelper.DoCost("Label_RenewVip", param.GetRenewCost(), paid =>
        {
            if (!paid) return;
            _newCustomerId = param.MakeRandomCustomer();
            var panel = CanvasControl.Instance?.ShowPanel<NewDailyVisitCustomerComingPanel>(NewDailyVisitCustomerComingPanel.Name);
            if (panel is not null) panel.Refresh(_newCustomerId, OnRenewPanelRenew);
            else OnRenewPanelRenew();
        });
    }

    public void OnRenewPanelRenew()
    {
        if (PlayerManager.Player?.Daily is { } daily) daily.DailyVisitCustomer = _newCustomerId;
        CheckShowUp(true);
    }
}

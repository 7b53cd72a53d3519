using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using PlayerManager = Brightvale.Player.PlayerManager;

namespace Brightvale.UI.Dialogs;

/// <summary>
/// Welcomes a newly invited customer: its icon and name, and for a common customer the income
/// bonus and the gold the next invitation costs. Festival and special customers raise neither.
/// </summary>
public class DialogCustomerInvitedUI : BaseDialogUI
{
    public Image? ImageIcon;
    public Text? TextName;
    public GameObject? LabelReward;
    public GameObject? LabelNoReward;
    public GameObject? NextPriceRoot;
    public CurrencyUI? NextCostUi;

    public CustomerTableData? Data { get; private set; }

    public override void Refresh(object? inDataObject)
    {
        Data = inDataObject as CustomerTableData;
        if (Data is null)
        {
            // Nothing to show: the dialog leaves at once through its OK road.
            OnButtonOkClicked();
            return;
        }
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, Data.Icon);
        UIHelper.SetText(TextName, Data.Name);
        var common = Data.Type == ECustomerType.Common;
        UIHelper.SetActive(LabelReward, common);
        UIHelper.SetActive(NextPriceRoot, common);
        UIHelper.SetActive(LabelNoReward, !common);
        if (!common || !NextCostUi) return;
        var cost = PlayerManager.Player?.Customers.GetInviteCost() ?? new BigNum();
        NextCostUi!.Refresh(new PriceData { Type = EPriceType.Gold, BigNumPrice = cost }, null);
    }
}

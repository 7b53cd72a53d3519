using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Framework.Numbers;
using Brightvale.Player.Customers;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Colors;

namespace Brightvale.Debug;

/// <summary>
/// The pay, player-icon and invited-customer dialogs. The gallery runs without a player, so each
/// page fills in what a player would give: a wallet, customers met, the next invitation's cost.
/// </summary>
public static partial class UiGallery
{
    private static void AddDialogPages(List<GalleryPage> inPages)
    {
        inPages.Add(new("付款 Pay", () => ShowPay(true)));
        inPages.Add(new("付款不足 Pay short", () => ShowPay(false)));
        inPages.Add(new("頭像 Head icon", ShowHeadIcon));
        inPages.Add(new("邀請顧客 Customer invited", () => ShowInvited(ECustomerType.Common)));
        inPages.Add(new("節慶顧客 Festival customer", () => ShowInvited(ECustomerType.Festival)));
    }

    private static void ShowPay(bool inEnough)
    {
        var price = inEnough
            ? new PriceData { Type = EPriceType.Gold, BigNumPrice = new BigNum(1.2, 1) }
            : new PriceData { Type = EPriceType.Diamond, Price = 45 };
        var data = new PayConfirmData
        {
            Message = DialogMessage.MakeMessage(EDialogTitle.Question,
                inEnough ? "要花費 1.2K 金幣\n把「珍珠奶茶」升到 5 級嗎？" : "要花費 45 鑽石\n轉十連抽嗎？"),
            Price = price,
        };
        var dialog = DialogBox.Show(EDialogType.PayConfirm, data, Answer("付款 Pay"), Answer("取消 Cancel"));
        // No player here, so nothing is ever enough: show the paying state by hand.
        if (inEnough && dialog?.DialogUIs[(int)EDialogType.PayConfirm] is DialogPayConfirmUI ui && ui.ButtonPay && ui.CostUi)
        {
            ui.ButtonPay!.interactable = true;
            if (ui.TextPrice) ui.TextPrice!.enabled = true;
            UIHelper.SetColor(ui.CostUi!.TextValue, ColorSetting.Instance.GetTextColor(ui.CostUi.ColorEnough));
        }
    }

    private static void ShowHeadIcon()
    {
        var rows = GameDataManager.Instance?.CustomerDatas ?? new List<CustomerTableData>();
        var dialog = DialogBox.Show(EDialogType.HeadIcon, new HeadIconSelectedData { CustomerId = rows.Count > 2 ? rows[2].Id : 0 },
            Answer("確定 OK"), Answer("取消 Cancel"));
        if (dialog?.DialogUIs[(int)EDialogType.HeadIcon] is not DialogHeadIconUI ui || !ui.ContentRoot || !ui.PrefabElement) return;
        // Customers met so far: the first dozen invited, a few more still locked.
        var infos = rows.Take(16).Select((r, i) => (CustomerInfo?)new CustomerInfo { Id = r.Id, Data = r, InvitedCount = i < 12 ? 1 : 0 }).ToList();
        infos.Insert(0, null);
        var cells = ui.ContentRoot!.GetComponentsInChildren(ui.PrefabElement!, infos.Count);
        var chosen = infos.Count > 3 ? infos[3]!.Id : 0;
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Refresh(infos[i]);
            cells[i].Selected = cells[i].Id == chosen;
        }
        if (ui.ElementSelected) ui.ElementSelected!.Refresh(infos.Count > 3 ? infos[3] : null);
    }

    private static void ShowInvited(ECustomerType inType)
    {
        var row = GameDataManager.Instance?.CustomerDatas.FirstOrDefault(r => r.Type == inType && r.Id > 110)
            ?? new CustomerTableData { Type = inType };
        var dialog = DialogBox.Show(EDialogType.CustomerInvited, row, Answer("確定 OK"));
        // The next invitation's cost comes from the player; show a sample one.
        if (dialog?.DialogUIs[(int)EDialogType.CustomerInvited] is DialogCustomerInvitedUI ui && ui.NextCostUi && inType == ECustomerType.Common)
            ui.NextCostUi!.Refresh(new PriceData { Type = EPriceType.Gold, BigNumPrice = new BigNum(3.6, 1) }, null);
    }
}

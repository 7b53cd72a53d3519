/*
 * Stores a decoration in Refresh(inInfo) and redraws the card from it in the plain Refresh, which
 * the page calls again after buying or applying.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Items;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Decoration;

/// <summary>The chosen decoration: its name and description, its price while not owned, applying once owned.</summary>
public class DecorationDetailUI : Behaviour
{
    public Text? TextName;
    public Text? TextDesc;
    public Button? ButtonBuy;
    public CurrencyUI? CostBuy;
    public Button? ButtonApply;

    /// <summary>0 not applied, 1 applied.</summary>
    public EnumText? EnumTextApply;

    public GameObject? TextApplied;
    public GameObject? ObjectPreview;
    public DecorationInfo? Info;

    public void Refresh(DecorationInfo? inInfo)
    {
        Info = inInfo;
        Refresh();
    }

    public void Refresh()
    {
        var info = Info;
        UIHelper.SetText(TextName, info?.Data?.Name ?? "");
        UIHelper.SetText(TextDesc, info?.Data?.Description ?? "");
        // Without a row the texts go blank but the buttons and marks keep their last state.
        if (info?.Data is not { } row) return;
        UIHelper.SetActive(ButtonBuy, !info.Owned);
        // Applied means that this id is the one equipped for the row's type; without a player the
        // id compared is 0.
        var applied = info.Id == (PlayerManager.Player?.Decorations.GetEquipId(row.Type) ?? 0);
        UIHelper.SetActive(ObjectPreview, !applied);
        UIHelper.SetActive(TextApplied, applied);
        UIHelper.SetActive(ButtonApply, info.Owned && !applied);
        // The price is refreshed only while the decoration is unowned; the apply label below is
        // for owned ones.
        if (!info.Owned)
        {
            if (CostBuy is not null && CostBuy) CostBuy.Refresh(row.Price, ButtonBuy);
            return;
        }
        UIHelper.SetEnum(EnumTextApply, applied ? 1 : 0);
        UIHelper.SetInteractable(ButtonApply, !applied);
    }
}

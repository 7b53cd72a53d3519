/*
 * Reuses the base block's flow and changes what it shows. The inherited Refresh calls the
 * overridden RefreshInviteButton, RefreshSubUI and RefreshRewardNotify, so these have run by the
 * time Refresh here adds the picture and the sponsor line. Info, Conditions and Show3D are the
 * base's fields, filled by its Refresh that takes a customer.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Customers;

/// <summary>
/// The older customers page's invitation block: the customer's picture beside its model, the sponsor line,
/// the festival's invite buttons shown only while its festival runs, and no reward notice.
/// </summary>
public class CustomerInviteUI : CustomerInviteUIV2
{
    public const string KeyGoSponsorUrl = "Msg_GoSponsorUrl";

    public Image? ImagePicture;
    public GameObject? SponsorRoot;
    public Text? MsgGoSponsorUrl;

    public override void Refresh()
    {
        base.Refresh();
        var row = Info?.Data;
        if (row is null) return;
        var picture = !string.IsNullOrEmpty(row.Picture);
        UIHelper.SetActive(Button2D3D, picture);
        // The base has just set Show3D back to true, so the picture starts hidden; its sprite is
        // set now, ready for the 2D/3D switch.
        UIHelper.SetActive(ImagePicture, false);
        if (picture) SpriteAtlasManager.SetAtlasSprite(ImagePicture, EAtlasType.PictureAtlas, row.Picture);
        UIHelper.SetText(MsgGoSponsorUrl, LocalizeManager.Localize(KeyGoSponsorUrl, Info!.GetName()));
        UIHelper.SetActive(SponsorRoot, !string.IsNullOrEmpty(row.SponsorUrl));
    }

    /// <summary>The festival's buttons themselves come and go with the festival; nothing moves.</summary>
    public override void RefreshInviteButton()
    {
        var info = Info;
        var player = PlayerManager.Player;
        // Other customer types, a missing row and a missing player all go to the base, which
        // returns by itself when the row or the player is missing.
        if (info?.Data is not { Type: ECustomerType.Festival } row || player is null)
        {
            base.RefreshInviteButton();
            return;
        }
        var festival = RunningFestival();
        UIHelper.SetActive(ButtonInviteFestivalDiamond, festival is not null);
        UIHelper.SetActive(ButtonInviteFestivalToken, festival is not null);
        UIHelper.SetActive(Label_InviteOnlyDuringFestival, festival is null);
        if (festival is null) return;
        if (EngineObject.IsLive(CostUiFestivalDiamond)) CostUiFestivalDiamond.Refresh(row.GetFestivalDiamondPrice(), null);
        // Takes both an unlocked customer and enough diamonds; an unlocked customer costing 60
        // with 50 owned leaves the button visible but not clickable.
        UIHelper.SetInteractable(ButtonInviteFestivalDiamond, info.Unlocked && player.Data.IsDiamondEnough(row.FestivalDiamondCost));
        if (EngineObject.IsLive(CostUiFestivalToken)) CostUiFestivalToken.Refresh(row.GetFestivalTokenPrice(), null);
        UIHelper.SetInteractable(ButtonInviteFestivalToken, info.Unlocked && player.Tokens.IsTokenEnough(festival.TokenId, row.FestivalTokenCost));
    }

    public override void RefreshSubUI()
    {
        base.RefreshSubUI();
        if (Info?.Data is not { } row) return;
        var invited = Info.Invited;
        // Wider than the base, which shows the conditions for common customers alone; here any
        // customer not yet invited has them.
        UIHelper.SetActive(FrameConditions, !invited);
        // Overrides the base, which hides the root while no festival runs. Visibility is decided
        // on the two buttons instead, and they need an active parent to appear.
        UIHelper.SetActive(FestivalRoot, row.Type == ECustomerType.Festival);
        if (!invited && row.Type != ECustomerType.Special && EngineObject.IsLive(ConditionsUi)) ConditionsUi.Refresh(Conditions);
    }

    // no reward notice on this block
    public override void RefreshRewardNotify() { }

    public override void OnButton2D3DClicked()
    {
        base.OnButton2D3DClicked();
        // The base call has already flipped Show3D, so the picture comes up exactly when the model
        // has been paused.
        UIHelper.SetActive(ImagePicture, !Show3D);
    }

    /// <summary>The raise as on the live block; afterwards only the friendliness buff is redrawn.</summary>
    public override void OnButtonFriendlyUpClicked()
    {
        var info = Info;
        var player = PlayerManager.Player;
        if (info is null || player is null) return;
        var require = FriendlyUpUi?.RequireItem;
        if (require is not null && require && require.IsEnough && !info.IsMaxFriendly && player.Items.ItemUse(CustomerFriendlyUpUI.Requirement(info)))
        {
            info.SetFriendly(info.Friendly + 1);
            if (EngineObject.IsLive(FriendlyUpUi)) FriendlyUpUi.Refresh();
            player.MissionRecords.AddRecord(EMissionType.CountAnyCustomerFriendlyUp, 0, 0, 1);
        }
        // Stands outside the condition, so it also runs when the raise was refused.
        player.Customers.RefreshFriendlyBuff();
    }
}

/*
 * Shows one reward as a feed message, taking the amount's text and visibility from the static
 * helpers of RewardIconUI, so both displays follow the same rules.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Rewards;

/// <summary>One message of the reward feed: the reward's name and amount.</summary>
public class RewardElement : Behaviour
{
    public GameObject? RewardRoot;
    public Image? ImageIcon;
    public Text? TextMessage;
    public Text? TextAmount;
    public bool showAmountOne = true;

    public RewardData? Data { get; private set; }

    public void Refresh(RewardData? inData, bool inForceDescAsName)
    {
        Data = inData;
        // Null clears Data only; the labels and icon keep what they had.
        if (inData is null) return;
        // The flag affects chests alone; other types show their name even when it is set.
        UIHelper.SetText(TextMessage, inForceDescAsName && inData.Type == ERewardType.Chest ? inData.Description : inData.Name);
        UIHelper.SetText(TextAmount, RewardIconUI.AmountText(inData));
        UIHelper.SetActive(TextAmount, RewardIconUI.ShowsAmount(inData, showAmountOne));
        // The template's icon shows the reward too.
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, inData.Icon);
    }

    public void OnButtonRewardClicked() { }
}

/*
 * Shows a reward from its own icon, name and description. The detail panel sends customer and
 * vendor rewards, and items with a table row, to other cards, so this one gets the rest.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Detail;

/// <summary>The detail card of a plain reward: icon, name (not for chests) and description.</summary>
public class UniversalRewardDetailUI : BaseUniversalDetailUI
{
    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextDesc;

    public UniversalRewardDetailUI() => DataType = typeof(RewardData);

    public override void Refresh(object? inData)
    {
        if (inData is not RewardData reward) return;
        Data = reward;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, reward.Icon);
        // A chest's name is still written below, but into a hidden label.
        UIHelper.SetActive(TextName, reward.Type != ERewardType.Chest);
        UIHelper.SetText(TextName, reward.Name);
        UIHelper.SetText(TextDesc, reward.Description);
    }
}

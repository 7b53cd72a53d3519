/*
 * Pairs a requirement with the player's record of that item and draws name, count and icon from
 * the two. Refresh with an argument looks the record up once and keeps it, while IsEnough and
 * later redraws read the amount from that kept record.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Player;
using Brightvale.Player.Items;
using Brightvale.UI.Detail;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Costs;

/// <summary>A required item: the amount held over the amount needed, the held amount in red when short.</summary>
public class RequireItemIconUI : Behaviour
{
    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextCount;

    public IdValueData? Data { get; private set; }
    public ItemInfo? Info { get; private set; }

    /// <summary>
    /// False without a record; a missing requirement counts as needing 0.
    /// </summary>
    public bool IsEnough => Info is not null && Info.IsEnough(Data?.Value ?? 0);

    public void Refresh(IdValueData? inRequirement)
    {
        Data = inRequirement;
        Info = PlayerManager.Player?.Items.GetInfo(inRequirement?.Id ?? 0);
        Refresh();
    }

    public void Refresh()
    {
        var invariant = CultureInfo.InvariantCulture;
        // Only the name text is written here, showing the id that was not found, or 0 for a null
        // requirement.
        if (Data is null || Info is null)
        {
            UIHelper.SetText(TextName, string.Format(invariant, "Id:{0}不存在", Data?.Id ?? 0));
            return;
        }
        var row = GameDataManager.Instance?.GetItemData(Data.Id);
        UIHelper.SetText(TextName, row?.Name);
        // Holding 7 of 5 gives "7/5"; holding 3 of 5 wraps just the 3 in the colour tag, so
        // TextCount must render rich text.
        UIHelper.SetText(TextCount, Info.IsEnough(Data.Value)
            ? string.Format(invariant, "{0}/{1}", Info.Amount, Data.Value)
            : string.Format(invariant, "<color={0}>{1}</color>/{2}", GameDefine.GetEnoughColorString(false), Info.Amount, Data.Value));
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, row?.Icon);
    }

    public void OnButtonDetailClicked()
    {
        if (Info is null) return;
        var row = Info.Data ?? GameDataManager.Instance?.GetItemData(Info.Id);
        if (row is not null) UniversalDetailPanel.Show(gameObject, row, false, true, false);
    }
}

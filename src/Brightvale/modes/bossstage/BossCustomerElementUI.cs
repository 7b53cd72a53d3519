using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Helpers;

namespace Brightvale.Modes.BossStage;

/// <summary>One customer of a wave's banner: its icon, name and how many of it the wave still holds.</summary>
public class BossCustomerElementUI : Behaviour
{
    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextCount;

    /// <summary>An entry without a boss-customer row leaves the cell as it was.</summary>
    public void Refresh(IdValueData? inEntry)
    {
        if (inEntry is null) return;
        var row = GameDataManager.Instance?.GetBossCustomerData(inEntry.Id);
        if (row is null) return;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, row.Icon);
        UIHelper.SetText(TextName, row.Name);
        UIHelper.SetText(TextCount, string.Format(CultureInfo.InvariantCulture, "{0}", inEntry.Value));
    }
}

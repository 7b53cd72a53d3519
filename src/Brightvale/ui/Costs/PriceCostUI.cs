/*
 * Stores a price and shows its icon, hiding the icon when there is no price, then passes to the
 * parameterless Refresh for the two texts.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.Costs;

/// <summary>A simple have/cost widget; no screen fills it.</summary>
public class PriceCostUI : Behaviour
{
    [TextColorMenu("Have")] public int ColorHave;
    [TextColorMenu("Enough")] public int ColorEnough;
    [TextColorMenu("Not enough")] public int ColorNotEnough;
    public Image? ImageIcon;
    public Text? TextCost;
    public Text? TextHave;
    public PriceData? CostData;

    public void Refresh(PriceData? inPrice)
    {
        CostData = inPrice;
        // Both an assigned image and a price are needed; this is also what makes the
        // null-forgiving access to the price below valid.
        var show = ImageIcon && inPrice is not null;
        UIHelper.SetActive(ImageIcon, show);
        if (show) SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, inPrice!.GetIconName());
        Refresh();
    }

    public void Refresh()
    {
        if (CostData is not null) return;
        UIHelper.SetText(TextHave, " 0");
        UIHelper.SetText(TextCost, "/0");
    }
}

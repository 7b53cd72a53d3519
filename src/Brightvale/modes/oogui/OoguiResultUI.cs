using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;

namespace Brightvale.Modes.Oogui;

/// <summary>One cell of the result: a chosen vendor's dish and how many of it the winner ate.</summary>
public class OoguiResultUI : Behaviour
{
    public Image? ImageIcon;
    public Text? TextCount;

    public void Refresh(DishData? inDish)
    {
        var vendor = inDish is null ? null : PlayerManager.Player?.Vendors.GetInfo(inDish.VendorId);
        UIHelper.SetSprite(ImageIcon, OoguiSprites.Icon(vendor?.Data?.Icon));
        UIHelper.SetText(TextCount, string.Format(CultureInfo.InvariantCulture, "X{0}", inDish?.AddCount ?? 0));
    }
}

using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Player;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Friends;

/// <summary>One vendor of a friend's card, drawn by its dish icon.</summary>
public class FriendVendorElement : Behaviour
{
    public Image? ImageBigIcon;
    public VendorInfo? Info;

    /// <summary>One cell per vendor in the strip, named by index and drawn; the spare cells hidden.</summary>
    public static List<FriendVendorElement> Fill(Transform? inContent, FriendVendorElement? inTemplate, List<VendorInfo> inVendors)
    {
        if (inContent is null || !inContent || inTemplate is null) return [];
        var cells = inContent.GetComponentsInChildren(inTemplate, inVendors.Count);
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].name = string.Format(CultureInfo.InvariantCulture, "FriendVendorElement_{0}", i);
            cells[i].Refresh(inVendors[i]);
        }
        return cells;
    }

    public void Refresh(VendorInfo? inInfo)
    {
        Info = inInfo;
        if (inInfo is null) return;
        // the card's vendor ids come from another device: an unknown one shows no icon
        var row = GameDataManager.Instance?.GetVendorData(inInfo.Id);
        SpriteAtlasManager.SetAtlasSprite(ImageBigIcon, EAtlasType.IconAtlas, row?.BigIcon);
    }
}

using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;

namespace Brightvale.UI.Widgets;

/// <summary>Draws a player icon: player icons are customer portraits.</summary>
public static class GameUIHelper
{
    public const int DefaultPlayerIconId = 9999;

    /// <summary>The customer record's icon, else record 9999's, else none.</summary>
    public static void RefreshPlayerIcon(Image? refImageIcon, int inIconId)
    {
        var data = GameDataManager.Instance;
        var name = data?.GetCustomerData(inIconId)?.Icon ?? data?.GetCustomerData(DefaultPlayerIconId)?.Icon ?? "";
        SpriteAtlasManager.SetAtlasSprite(refImageIcon, EAtlasType.IconAtlas, name);
    }
}

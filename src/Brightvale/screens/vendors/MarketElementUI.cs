/*
 * Shows one market on a card and reports clicks to whoever listens. Refresh stores the market and
 * draws icon and name, then RefreshStatus draws what depends on the status and can be called alone
 * after a purchase or an apply.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Market;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;
using Brightvale.Player;

namespace Brightvale.Screens.Vendors;

/// <summary>The card of one market, coloured by its status (locked, for sale, owned, applied).</summary>
public class MarketElementUI : BasePageElementButton
{
    public const string RequireRankFormat = "Rank {0}";

    public EnumText? EnumTextStatus;
    public EnumTextColor? EnumTextColorStatus;
    public EnumColor? EnumColorStatus;
    public Text? TextRequirePlayerRank;
    public Text? TextName;
    public MarketInfo? Info;

    /// <summary>Set by the sub-page that lists the cards.</summary>
    public Action<MarketElementUI>? OnClicked;

    /// <summary>
    /// ButtonElement is read once, so it has to be assigned before this runs; OnClicked is read at
    /// each click and may be set later.
    /// </summary>
    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonElement)) ButtonElement.onClick.AddListener(() => OnClicked?.Invoke(this));
    }

    public void Refresh(MarketInfo? inInfo)
    {
        Info = inInfo;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, inInfo?.Data?.Icon);
        UIHelper.SetText(TextName, inInfo?.Data?.Name ?? "");
        RefreshStatus();
    }

    public void RefreshStatus()
    {
        if (Info is null) return;
        var status = Info.GetStatus();
        if (EngineObject.IsLive(IconColorMode)) IconColorMode.SetMode(Info.Owned ? EImageColorMode.Normal : EImageColorMode.GrayScale);
        // The status number is the index for text and colours, so their lists must follow the
        // enum's order.
        UIHelper.SetEnum(EnumTextStatus, (int)status);
        UIHelper.SetEnum(EnumTextColorStatus, (int)status);
        UIHelper.SetEnum(EnumColorStatus, (int)status);
        // A locked card shows the required rank in place of the status text.
        UIHelper.SetActive(EnumTextStatus, status != EMarketStatus.Locked);
        UIHelper.SetActive(TextRequirePlayerRank, status == EMarketStatus.Locked);
        UIHelper.SetText(TextRequirePlayerRank, string.Format(CultureInfo.InvariantCulture, RequireRankFormat, Info.Data?.RequirePlayerRank ?? 0));
    }
}

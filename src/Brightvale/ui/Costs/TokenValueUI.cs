/*
 * Binds the widget to one TokenInfo and keeps its number in step with renewal events. SetToken
 * draws the first value and icon; afterwards OnRenewDataEvent redraws only the number.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Renew;
using Brightvale.Player.Items;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.Costs;

/// <summary>The count of one festival token with its icon.</summary>
public class TokenValueUI : CountNumberUi
{
    public Image? ImageIcon;

    public TokenInfo? Info { get; private set; }

    /// <summary>Follows the token channel through the listener beside it.</summary>
    protected override void Awake() => GetComponent<RenewListener>()?.OnRenewDataEvent.AddListener(OnRenewDataEvent);

    /// <summary>
    /// Null unbinds the widget: later events are ignored, while the last number and icon remain.
    /// </summary>
    public void SetToken(TokenInfo? inInfo)
    {
        Info = inInfo;
        if (inInfo is null) return;
        SetNumber(inInfo.Count);
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, (inInfo.Data ?? GameDataManager.Instance?.GetTokenData(inInfo.Id))?.Icon);
    }

    public void OnRenewDataEvent(RenewData? inData)
    {
        // The event serves only as a signal for a matching token id; the new count is read from
        // Info.
        if (Info is null || inData is null || inData.ExtraId != Info.Id) return;
        // A hidden widget takes the same direct SetNumber path as the first draw.
        if (gameObject.activeInHierarchy) UpdateNumber(Info.Count);
        else SetNumber(Info.Count);
    }
}

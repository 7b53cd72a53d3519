/*
 * Fills a compact card from a vendor record and keeps its selected state in the scene object
 * itself, not in a field.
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

/// <summary>A compact vendor card: the big icon and the placed slot. No screen fills it.</summary>
public class VendorEditElementUI : Behaviour
{
    public Button? ButtonElement;
    public Image? ImageIcon;
    public ImageColorMode? ColorMode;
    public GameObject? ObjectSelected;
    public StarUI? RarityUi;
    public GameObject? PlacedRoot;
    public Text? TextPlaceId;
    public VendorInfo? Info;

    /// <summary>
    /// The getter reads whether the marker object is active, so there is no second flag to keep in
    /// step. Selecting also turns the button off, so a selected card takes no further clicks.
    /// </summary>
    public bool Selected
    {
        get => UIHelper.GetActive(ObjectSelected);
        set
        {
            UIHelper.SetActive(ObjectSelected, value);
            UIHelper.SetInteractable(ButtonElement, !value);
        }
    }

    public void Refresh(VendorInfo? inInfo)
    {
        Info = inInfo;
        // A null record is stored, yet the picture, slot number and placed mark of the previous
        // vendor stay drawn.
        if (inInfo is null) return;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, inInfo.Data?.BigIcon);
        RefreshColorMode(EImageColorMode.Normal);
        UIHelper.SetActive(PlacedRoot, inInfo.IsPlaced);
        UIHelper.SetText(TextPlaceId, inInfo.PlaceId.ToString(CultureInfo.InvariantCulture));
    }

    public void RefreshColorMode(EImageColorMode inMode)
    {
        if (EngineObject.IsLive(ColorMode)) ColorMode.SetMode(inMode);
    }
}

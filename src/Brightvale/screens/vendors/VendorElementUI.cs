/*
 * Draws one vendor as a list card and passes clicks on to the screen that owns the list.
 * Refresh(VendorInfo) stores the record and the parameterless Refresh repaints from it, which lets
 * a screen update its cards after a placement or level change. Selected and IsNew live in the
 * active state of their images, so Refresh leaves both untouched. The red dot follows
 * VendorRules.CanRankUp and is renewed on a repaint or when the gold changes.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Data.Enums;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Market;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;
using Brightvale.Player;

namespace Brightvale.Screens.Vendors;

/// <summary>The card of one vendor in a vendor list: its icon, stars, lock and placed slot, and a red dot when it can rank up.</summary>
public class VendorElementUI : BaseRedDotUI
{
    public Button? ButtonElement;
    public Image? ImageBigIcon;
    public ImageColorMode? ColorMode;
    public Image? ImageSelected;
    public Image? ImageNew;

    /// <summary>The plate behind the icon, tinted by rarity.</summary>
    public Image? ImagePlate;

    public StarUI? RarityUi;
    public GameObject? LabelLocked;
    public GameObject? PlacedRoot;
    public Text? TextPlaceId;
    public Text? TextName;
    public VendorInfo? Info;

    /// <summary>Set by the screen that lists the cards.</summary>
    public Action<VendorElementUI>? OnClicked;

    protected override void Awake()
    {
        // The lambda reads OnClicked at the moment of the click, so the screen may set or replace
        // the handler after Awake; with no handler the click does nothing.
        if (EngineObject.IsLive(ButtonElement)) ButtonElement.onClick.AddListener(() => OnClicked?.Invoke(this));
    }

    public bool Selected
    {
        get => UIHelper.GetActive(ImageSelected);
        set => UIHelper.SetActive(ImageSelected, value);
    }

    public bool IsNew
    {
        get => UIHelper.GetActive(ImageNew);
        set => UIHelper.SetActive(ImageNew, value);
    }

    public bool Interactable
    {
        get => EngineObject.IsLive(ButtonElement) && ButtonElement.interactable;
        set => UIHelper.SetInteractable(ButtonElement, value);
    }

    public void Refresh(VendorInfo? inInfo)
    {
        Info = inInfo;
        Refresh();
    }

    /// <summary>
    /// A null record returns early and leaves the previous vendor's drawing in place.
    /// </summary>
    public void Refresh()
    {
        if (Info is null) return;
        var row = Info.Data;
        SpriteAtlasManager.SetAtlasSprite(ImageBigIcon, EAtlasType.IconAtlas, row?.BigIcon);
        if (EngineObject.IsLive(ColorMode)) ColorMode.SetMode(Info.Owned ? EImageColorMode.Normal : EImageColorMode.GrayScale);
        if (EngineObject.IsLive(ImagePlate)) ImagePlate.color = Info.Owned ? RewardPlates.Of((int)(row?.Rarity ?? 0)) : UiDisabled;
        // Rarity counts from 0 while the display counts from 1: rarity 2 passes 3, and a missing
        // row passes 1. The stars are filled for locked vendors too, then hidden below.
        if (EngineObject.IsLive(RarityUi)) RarityUi.Refresh((int)(row?.Rarity ?? 0) + 1);
        UIHelper.SetActive(LabelLocked, !Info.Owned);
        UIHelper.SetActive(RarityUi, Info.Owned);
        UIHelper.SetText(TextName, row?.Name ?? "");
        RefreshRedDot();
        UIHelper.SetActive(PlacedRoot, Info.IsPlaced);
        UIHelper.SetText(TextPlaceId, Info.PlaceId.ToString(CultureInfo.InvariantCulture));
    }

    private static readonly Color UiDisabled = Brightvale.UI.Templates.UiStyle.Disabled;

    public override bool IsRedDotShow() => VendorRules.CanRankUp(Info);

    /// <summary>The gold changed: a rank-up may have become affordable or stopped being so.</summary>
    public void OnGoldRenew()
    {
        // Inactive cards and vendors not owned are skipped; a card skipped while hidden keeps its
        // old dot until the next Refresh or gold change that finds it active.
        if (gameObject.activeInHierarchy && Info is { Owned: true }) RefreshRedDot();
    }
}

/*
 * Displays one vendor or an empty place, depending on the id handed to RefreshVendor. The id is
 * looked up among the player's vendors, and the icon, both roots, the cooking time and the stars
 * are all redrawn from the result. A tap changes nothing here: it raises OnClicked with this slot,
 * and the subscriber decides what follows.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Oogui;

/// <summary>One of the five places for the contest's vendors; tapped while filled, it frees its place.</summary>
public class OoguiVendorSlot : Behaviour
{
    public VendorInfo? Info;
    public Image? ImageBigIcon;
    public Text? TextValue;
    public StarUI? StarUi;
    public Button? ButtonSlot;
    public GameObject? EmptyRoot;
    public GameObject? FilledRoot;
    public Action<OoguiVendorSlot>? OnClicked;

    public int VendorId => Info?.Id ?? 0;

    protected override void Awake()
    {
        if (ButtonSlot is not null && ButtonSlot) ButtonSlot.onClick.AddListener(() => OnClicked?.Invoke(this));
    }

    public void RefreshVendor(int inVendorId)
    {
        // Id 0 means an empty place and skips the lookup. Without a player Info is null as well,
        // so the slot then shows empty and VendorId reads 0.
        Info = inVendorId == 0 ? null : PlayerManager.Player?.Vendors.GetInfo(inVendorId);
        UIHelper.SetSprite(ImageBigIcon, OoguiSprites.Icon(Info?.Data?.BigIcon));
        UIHelper.SetActive(ImageBigIcon, Info is not null);
        UIHelper.SetActive(FilledRoot, Info is not null);
        UIHelper.SetActive(EmptyRoot, Info is null);
        UIHelper.SetText(TextValue, Info is null ? "" : OoguiVendorElement.CookingTime(Info));
        if (StarUi is not null && StarUi) StarUi.Refresh(Info?.Data?.GetRarity() ?? 0);
    }
}

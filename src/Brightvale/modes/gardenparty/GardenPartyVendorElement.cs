/*
 * Shows one vendor and keeps its chosen and occupied states in the marker objects themselves: the
 * properties read whether a marker is active and write by switching it.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.GardenParty;

/// <summary>A vendor of the party's kind: chosen, free, or away at another party.</summary>
public class GardenPartyVendorElement : Behaviour
{
    public Image? ImageBigIcon;
    public Text? TextValue;
    public GameObject? ObjectSelected;
    public GameObject? ObjectOccupy;
    public StarUI? RarityUi;
    public Button? ButtonElement;

    public VendorInfo? Info;

    public bool Selected
    {
        // A missing or destroyed marker reads as not selected.
        get => ObjectSelected is { } marker && marker && marker.activeSelf;
        set => UIHelper.SetActive(ObjectSelected, value);
    }

    public bool IsOccupy
    {
        get => ObjectOccupy is { } marker && marker && marker.activeSelf;
        set
        {
            UIHelper.SetActive(ObjectOccupy, value);
            // An occupied vendor's button stops taking taps; clearing the state makes it
            // interactable again.
            UIHelper.SetInteractable(ButtonElement, !value);
        }
    }
}

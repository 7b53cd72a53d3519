using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.GardenParty;

/// <summary>One of the five places of a dispatch; tapping a filled one takes its vendor back.</summary>
public class GardenPartyVendorSlot : Behaviour
{
    public Image? ImageBigIcon;
    public Text? TextValue;
    public StarUI? RarityUi;
    public Button? Button;

    public VendorInfo? Info;

    public int VendorId => Info?.Id ?? 0;
}

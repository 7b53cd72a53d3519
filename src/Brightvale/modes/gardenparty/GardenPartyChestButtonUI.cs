/*
 * Holds one chest tier's drop data and widgets, and recolours its plate and value text whenever
 * Active is set.
 */
using Brightvale.Data.Drop;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;

namespace Brightvale.Modes.GardenParty;

/// <summary>One chest tier with the value it needs; lit when the chosen vendors reach it.</summary>
public class GardenPartyChestButtonUI : Behaviour
{
    public Button? ButtonChest;
    public Image? ImageIcon;
    public Text? TextRequireValue;
    public Image? ImagePlate;

    public DropTableData? ChestData;

    /// <summary>
    /// Gives 0 while no chest data is set.
    /// </summary>
    public int ChestId => ChestData?.Id ?? 0;

    public bool Active
    {
        get => _active;
        // Recolours even when the value is unchanged, so setting false once gives a new button its
        // unlit look.
        set
        {
            _active = value;
            if (EngineObject.IsLive(ImagePlate)) ImagePlate.color = value ? UiStyle.Gold : UiStyle.CardInset;
            if (EngineObject.IsLive(TextRequireValue)) TextRequireValue.color = value ? UiStyle.Body : UiStyle.BodySecondary;
        }
    }

    private bool _active;
}

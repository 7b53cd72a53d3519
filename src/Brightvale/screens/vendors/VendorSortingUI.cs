using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market;
using Brightvale.UI.Widgets;
using Brightvale.Player;

namespace Brightvale.Screens.Vendors;

/// <summary>The sorting button shared by every vendor list: each tap moves to the next order.</summary>
public class VendorSortingUI : Behaviour
{
    public static readonly int SortingCount = Enum.GetValues<EVendorSorting>().Length;

    /// <summary>Shows one label per order.</summary>
    public EnumText? EnumTextSorting;

    public Button? ButtonSorting;

    /// <summary>Called with the new order after a tap.</summary>
    public Action<EVendorSorting>? OnSortingTypeChanged;

    /// <summary>The order every vendor list uses; the vendor records sort by it.</summary>
    public static EVendorSorting SortingType { get; set; } = EVendorSorting.Placed;

    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonSorting)) ButtonSorting.onClick.AddListener(OnButtonSortingClicked);
    }

    public void Refresh()
    {
        if (EngineObject.IsLive(EnumTextSorting)) EnumTextSorting.SetEnum((int)SortingType);
    }

    public void OnButtonSortingClicked()
    {
        SortingType = (EVendorSorting)(((int)SortingType + 1) % SortingCount);
        Refresh();
        OnSortingTypeChanged?.Invoke(SortingType);
    }
}

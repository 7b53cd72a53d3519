using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market;
using Brightvale.Market.Stalls;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Vendors;

/// <summary>One slot of the market in the slot row: its number, placed colour and lock.</summary>
public class VendorSlotButton : Behaviour
{
    public Button? ButtonSlot;

    /// <summary>The button over a locked slot, which explains the rank it needs.</summary>
    public Button? ButtonLocked;

    public GameObject? ObjectSelected;

    /// <summary>State 1 when the slot's stall holds a placed vendor.</summary>
    public EnumColor? EnumPlaced;

    public GameObject? LockedRoot;
    public Text? TextPlaceId;
    public VendorInfo? Info;
    public GameVendorUnit? Unit;

    /// <summary>Set by the screen that lists the slots.</summary>
    public Action<VendorSlotButton>? OnClicked;

    public Action<VendorSlotButton>? OnLockedClicked;

    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonSlot)) ButtonSlot.onClick.AddListener(() => OnClicked?.Invoke(this));
        if (EngineObject.IsLive(ButtonLocked)) ButtonLocked.onClick.AddListener(() => OnLockedClicked?.Invoke(this));
    }

    public int PlaceId => EngineObject.IsLive(Unit) ? Unit.PlaceId : 0;

    public bool IsPlaced => Info?.IsPlaced ?? false;

    public bool IsLocked => PlayerManager.PlayerData?.IsVendorPlaceIdLocked(PlaceId) ?? true;

    public bool Selected
    {
        get => UIHelper.GetActive(ObjectSelected);
        set
        {
            UIHelper.SetActive(ObjectSelected, value);
            RefreshInteractable();
        }
    }

    public void Refresh(GameVendorUnit? inUnit)
    {
        Unit = inUnit;
        var locked = IsLocked;
        UIHelper.SetText(TextPlaceId, PlaceId.ToString(CultureInfo.InvariantCulture));
        UIHelper.SetInteractable(ButtonSlot, !locked);
        UIHelper.SetActive(TextPlaceId, !locked);
        UIHelper.SetActive(LockedRoot, locked);
        Refresh();
    }

    /// <summary>Reads the stall's vendor again and redraws the placed colour.</summary>
    public void Refresh()
    {
        Info = PlayerManager.Player?.Vendors.GetPlaceVendor(PlaceId);
        UIHelper.SetEnum(EnumPlaced, IsPlaced ? 1 : 0);
    }

    public void RefreshInteractable() => UIHelper.SetInteractable(ButtonSlot, !IsLocked);
}

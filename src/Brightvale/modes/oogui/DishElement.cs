using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;

namespace Brightvale.Modes.Oogui;

/// <summary>One ready dish on a serving counter; tapped, it offers its discard button.</summary>
public class DishElement : Behaviour
{
    public Image? ImageIcon;
    public Button? ButtonDelete;
    public Button? ButtonDish;
    public VendorInfo? Info;

    /// <summary>A contestant has taken it; it leaves the stack in a moment.</summary>
    public bool Taken;

    /// <summary>Told when the dish is tapped and when its discard button is.</summary>
    public Action<DishElement>? OnTapped;
    public Action? OnDeleteTapped;

    protected override void Awake()
    {
        if (ButtonDish is not null && ButtonDish) ButtonDish.onClick.AddListener(() =>
        {
            if (!Taken) OnTapped?.Invoke(this);
        });
        if (ButtonDelete is not null && ButtonDelete) ButtonDelete.onClick.AddListener(() => OnDeleteTapped?.Invoke());
    }

    public void Refresh(VendorInfo? inVendor)
    {
        if (inVendor is null) return;
        Info = inVendor;
        ShowDeleteButton = false;
        UIHelper.SetSprite(ImageIcon, OoguiSprites.Icon(inVendor.Data?.Icon));
    }

    public bool ShowDeleteButton
    {
        get => ButtonDelete is not null && ButtonDelete && ButtonDelete.gameObject.activeSelf;
        set => UIHelper.SetActive(ButtonDelete, value);
    }
}

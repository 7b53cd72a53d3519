using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Oogui;

/// <summary>A vendor offered for the contest: its dish, cooking time and stars, marked while chosen.</summary>
public class OoguiVendorElement : Behaviour
{
    public VendorInfo? Info;
    public Image? ImageBigIcon;
    public Text? TextTime;
    public StarUI? StarUi;
    public GameObject? ObjectSelected;
    public Button? ButtonElement;
    public Action<OoguiVendorElement>? OnClicked;

    protected override void Awake()
    {
        if (ButtonElement is not null && ButtonElement) ButtonElement.onClick.AddListener(() => OnClicked?.Invoke(this));
    }

    public bool Selected
    {
        get => ObjectSelected is not null && ObjectSelected && ObjectSelected.activeSelf;
        set => UIHelper.SetActive(ObjectSelected, value);
    }

    public void Refresh(VendorInfo? inInfo)
    {
        Info = inInfo;
        UIHelper.SetSprite(ImageBigIcon, OoguiSprites.Icon(inInfo?.Data?.BigIcon));
        UIHelper.SetText(TextTime, inInfo is null ? "" : CookingTime(inInfo));
        if (StarUi is not null && StarUi) StarUi.Refresh(inInfo?.Data?.GetRarity() ?? 0);
    }

    /// <summary>The seconds a dish of the vendor takes, as the counters cook it.</summary>
    public static string CookingTime(VendorInfo inInfo) => string.Format(CultureInfo.InvariantCulture, "{0:F2}s", inInfo.GetValues().TurnSec / 10f);
}

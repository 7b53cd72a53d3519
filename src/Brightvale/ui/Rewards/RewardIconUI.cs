using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Detail;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Rewards;

/// <summary>One reward as an icon with its name and amount; a tap opens its detail pop-up.</summary>
public class RewardIconUI : Behaviour
{
    public Image? ImageIcon;
    public ShinyEffect? IconShiny;
    public ShinyEffect? VendorIconShiny;
    public Image? ImageVendorBigIcon;
    public Text? TextName;
    public Text? TextAmount;
    public GameObject? AmountRoot;
    public bool ShowAmountOne = true;
    public Button? ButtonDetail;

    /// <summary>The reward shown; the caller's record, not owned.</summary>
    public RewardData? Data { get; private set; }

    protected override void Awake()
    {
        if (ButtonDetail) ButtonDetail!.onClick.AddListener(OnButtonDetailClicked);
    }

    public void Refresh(RewardData? inData, bool inForceDescAsName)
    {
        Data = inData;
        if (inData is null) return;
        var vendorPicture = ImageVendorBigIcon && inData.Type == ERewardType.Vendor;
        UIHelper.SetActive(ImageVendorBigIcon, vendorPicture);
        UIHelper.SetActive(ImageIcon, !vendorPicture);
        if (vendorPicture)
            SpriteAtlasManager.SetAtlasSprite(ImageVendorBigIcon, EAtlasType.IconAtlas, GameDataManager.Instance?.GetVendorData(inData.Id)?.BigIcon);
        else SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, inData.Icon);
        // A chest is named like any reward (its sentence of a description did not fit the one-line
        // label); the description is on its detail pop-up.
        UIHelper.SetText(TextName, inForceDescAsName ? inData.Description : inData.Name);
        UIHelper.SetText(TextAmount, AmountText(inData));
        var show = ShowsAmount(inData, ShowAmountOne);
        UIHelper.SetActive(TextAmount, show);
        UIHelper.SetActive(AmountRoot, show);
    }

    /// <summary>Gold in the language's units, every other reward its count.</summary>
    public static string AmountText(RewardData inData) => inData.Type == ERewardType.Gold
        ? KcimalHelper.BigNumToLocalize(inData.Gold, false)
        : inData.Count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Amounts show for rewards that have one, when they are gold or more than one (or ones are shown too).</summary>
    public static bool ShowsAmount(RewardData inData, bool inShowAmountOne) =>
        inData.UseAmount && (inShowAmountOne || inData.Type == ERewardType.Gold || inData.Count > 1);

    public void SetShiny(bool inOn)
    {
        foreach (var shiny in new[] { IconShiny, VendorIconShiny })
        {
            if (!shiny) continue;
            if (inOn)
            {
                shiny!.enabled = true;
                shiny.gameObject.SetActive(true);
                shiny.Play();
            }
            else
            {
                shiny!.Stop();
                shiny.gameObject.SetActive(false);
                shiny.enabled = false;
            }
        }
    }

    public void OnButtonDetailClicked()
    {
        if (Data is null) return;
        var big = Data.Type is ERewardType.Vendor or ERewardType.Customer;
        UniversalDetailPanel.Show(gameObject, Data, big, !big, false);
    }
}

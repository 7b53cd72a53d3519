/*
 * Fills the detail view of one customer kind and lets the player step through a list of them. The
 * panel calls the three-argument Refresh, which stores customer and list, redraws everything and
 * then sets up the browse buttons. Browsing looks for the next discovered entry, makes it the
 * current Info and goes through the same two steps again. IndexOfList is the starting point for
 * the next step and is copied to the panel, which sends it when it closes. The reward cells get
 * the same customer and handle collecting themselves.
 */
using System.Globalization;
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Market;
using Brightvale.Player.Customers;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Preview;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Customers;

/// <summary>
/// Everything about one customer kind: model or picture, name, rarity, description, friendliness, invited
/// count, budget, defence, speed, sponsor link and the friendliness rewards; it browses the list it was given.
/// </summary>
public class CustomerDetailUIV2 : Behaviour
{
    public CustomerDetailPanelV2? CustomerDetailPanel;
    public Text? TextName;
    public EnumText? EnumTextRarity;
    public EnumColor? EnumColorRarity;
    public Text? TextHp;
    public Text? TextMoveSpeed;
    public Text? TextCustomerInvited;
    public Text? TextDefense;
    public Text? TextDesc;
    public Text? TextFriendly;
    public ModelViewUI? ModelView;
    public Image? ImagePicture;
    public ImageColorMode? PictureColorMode;
    public Button? Button2D3D;
    public Button? ButtonPrev;
    public Button? ButtonNext;
    public GameObject? SponsorRoot;
    public Button? ButtonSponsor;
    public Text? MsgSponsorUrl;
    public ScrollRect? ScrollView;
    public GameObject? ContentRoot;
    public CustomerCollectButton? CollectButton;
    public List<CustomerCollectButton> CollectButtonUIs = new();

    /// <summary>
    /// Passed on to the reward cells, where true makes the row jump to its place and false makes it
    /// glide.
    /// </summary>
    public bool isOpenFromMain;
    public CustomerInfo? Info;
    /// <summary>
    /// Holds the caller's own list, not a copy, so later changes to that list affect browsing.
    /// </summary>
    public List<CustomerInfo> ListCustomer = new();
    public int IndexOfList;
    /// <summary>
    /// True while the model is shown, false while the flat picture covers it; each redraw sets it
    /// back to true.
    /// </summary>
    public bool Show3D = true;

    protected override void Awake()
    {
        if (ButtonPrev is not null && ButtonPrev) ButtonPrev.onClick.AddListener(OnButtonPrevClicked);
        if (ButtonNext is not null && ButtonNext) ButtonNext.onClick.AddListener(OnButtonNextClicked);
        if (Button2D3D is not null && Button2D3D) Button2D3D.onClick.AddListener(OnButton2D3DClicked);
        if (ButtonSponsor is not null && ButtonSponsor) ButtonSponsor.onClick.AddListener(OnButtonSponsorUrl);
    }

    public void Refresh(CustomerInfo? inInfo, List<CustomerInfo>? inList, bool inOpenFromMain)
    {
        isOpenFromMain = inOpenFromMain;
        Info = inInfo;
        ListCustomer = inList ?? new List<CustomerInfo>();
        Refresh();
        RefreshPrevNext();
    }

    /// <summary>
    /// Shows another customer but keeps the current list and isOpenFromMain.
    /// </summary>
    public void Refresh(CustomerInfo? inInfo)
    {
        Info = inInfo;
        Refresh();
        RefreshPrevNext();
    }

    public void Refresh()
    {
        var info = Info;
        var row = info?.Data;
        // Without a customer or its table row nothing is redrawn, and what was shown before stays.
        if (info is null || row is null) return;
        Show3D = true;
        // A kind that is not unlocked appears only as a silhouette, in the picture as well as in
        // the model.
        var mode = info.Unlocked ? EImageColorMode.Normal : EImageColorMode.Silhouette;
        var hasPicture = !string.IsNullOrEmpty(row.Picture);
        // A kind without a picture has nothing to switch to, so the 2D/3D button is hidden.
        UIHelper.SetActive(Button2D3D, hasPicture);
        if (hasPicture)
        {
            SpriteAtlasManager.SetAtlasSprite(ImagePicture, EAtlasType.PictureAtlas, row.Picture);
            RefreshColorMode(mode);
        }
        // The picture is prepared above but hidden here, since each customer starts with the
        // model.
        UIHelper.SetActive(ImagePicture, false);
        if (ModelView is not null && ModelView)
        {
            // Undoes the pause left behind if the previous customer was being viewed as a picture.
            ModelView.Pause = false;
            ModelView.ShowCustomer(row, 0f, Vector3.Zero);
            ModelView.RefreshColorMode(mode);
        }
        var invariant = CultureInfo.InvariantCulture;
        UIHelper.SetText(TextName, info.GetName());
        UIHelper.SetEnum(EnumTextRarity, (int)row.Rarity);
        UIHelper.SetEnum(EnumColorRarity, (int)row.Rarity);
        UIHelper.SetText(TextDesc, row.Description);
        UIHelper.SetText(TextFriendly, string.Format(invariant, "{0}", info.ShowFriendly));
        UIHelper.SetText(TextCustomerInvited, string.Format(invariant, "{0}", info.InvitedCount));
        // Budget, defence and speed come from values computed from the row. The budget is shown as
        // a number, the other two as the wording the game settings give for them.
        var values = new CustomerValues(row);
        var setting = GameDataManager.GameSetting;
        UIHelper.SetText(TextHp, string.Format(invariant, "{0}", values.MaxHp));
        UIHelper.SetText(TextDefense, setting.GetCustomerDefenseLocalize(values.Defense));
        UIHelper.SetText(TextMoveSpeed, setting.GetCustomerMoveSpeedLocalize(values.MoveSpeed));
        UIHelper.SetText(MsgSponsorUrl, LocalizeManager.Localize("Msg_GoSponsorUrl", info.GetName()));
        UIHelper.SetActive(SponsorRoot, !string.IsNullOrEmpty(row.SponsorUrl));
        RefreshRewards(info);
    }

    // A kind without rewards shows no buttons, rather than those of the kind shown before.
    private void RefreshRewards(CustomerInfo inInfo)
    {
        var rewards = inInfo.Data?.RewardDatas ?? [];
        if (ContentRoot is null || !ContentRoot || CollectButton is null) return;
        // Asks for as many cells as there are rewards, with CollectButton as the pattern; a count
        // of zero is passed on too, so that the previous kind's cells do not remain.
        CollectButtonUIs = ContentRoot.GetComponentsInChildren(CollectButton, rewards.Count);
        // Bounded by both counts, so a difference between cells and rewards cannot index past
        // either list.
        for (var i = 0; i < CollectButtonUIs.Count && i < rewards.Count; i++)
        {
            var button = CollectButtonUIs[i];
            button.name = string.Format(CultureInfo.InvariantCulture, "CollectButton_{0}", i);
            button.Refresh(inInfo, rewards[i], isOpenFromMain);
        }
    }

    public void RefreshColorMode(EImageColorMode inMode)
    {
        if (PictureColorMode is not null && PictureColorMode) PictureColorMode.SetMode(inMode);
    }

    public void RefreshPrevNext()
    {
        var shown = ListCustomer.Count > 0 && Info is not null;
        if (shown)
        {
            IndexOfList = ListCustomer.IndexOf(Info!);
            // Keeps the panel in step with browsing, because its close message carries this index
            // rather than the one it was opened with.
            if (CustomerDetailPanel is not null && CustomerDetailPanel) CustomerDetailPanel.DetailElementId = IndexOfList;
        }
        UIHelper.SetActive(ButtonPrev, shown);
        UIHelper.SetActive(ButtonNext, shown);
    }

    public void OnButtonNextClicked() => Browse(1);

    public void OnButtonPrevClicked() => Browse(-1);

    /// <summary>The next discovered customer in that direction, wrapping at the ends; none found in a full turn leaves the detail as it is.</summary>
    private void Browse(int inStep)
    {
        var index = NextDiscovered(ListCustomer, IndexOfList, inStep);
        if (index < 0) return;
        // From here on the reward row glides to its place instead of jumping, as the panel is
        // already open.
        isOpenFromMain = false;
        Info = ListCustomer[index];
        Refresh();
        RefreshPrevNext();
    }

    /// <summary>
    /// The index of the next discovered entry from <paramref name="inFrom"/> in the step's direction, wrapping;
    /// the starting entry itself when it is the only one; -1 for an empty list or one with none discovered.
    /// </summary>
    public static int NextDiscovered(IReadOnlyList<CustomerInfo> inList, int inFrom, int inStep)
    {
        var count = inList.Count;
        if (count == 0) return -1;
        var index = inFrom;
        // Takes at most one full turn; with a step of 1 or -1 the last entry tested is the
        // starting one, which is how it can be returned itself.
        for (var n = 0; n < count; n++)
        {
            // In C# the remainder of a negative number is negative, so count is added and the
            // remainder taken again: from 0 with step -1 and 5 entries, -1 becomes 4.
            index = ((index + inStep) % count + count) % count;
            if (inList[index] is { Discovered: true }) return index;
        }
        return -1;
    }

    public void OnButton2D3DClicked()
    {
        Show3D = !Show3D;
        // The model is paused while the picture is in front of it and runs again on switching
        // back.
        if (ModelView is not null && ModelView) ModelView.Pause = !Show3D;
        UIHelper.SetActive(ImagePicture, !Show3D);
    }

    public void OnButtonSponsorUrl()
    {
        var url = Info?.Data?.SponsorUrl;
        if (string.IsNullOrEmpty(url)) return;
        ScreenServices.Current.OpenUrl(url);
    }
}

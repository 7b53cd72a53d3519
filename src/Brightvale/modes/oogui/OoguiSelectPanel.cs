/*
 * Lets the player pick vendors for one stage and starts the contest with them. OoguiPanel shows
 * the panel and then calls Refresh with the stage, which empties the choice and fills the
 * favourites, vendor cells, contestants and slots. TemporaryVendorIds is the choice itself; taps
 * on cells and slots change it, and RefreshSelection then brings the slots, marks, favourites and
 * join button into line. Joining hands the ids to the stage and opens the game panel.
 */
using System.Collections;
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Player.Customers;
using Brightvale.Player.Oogui;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;
using Brightvale.UI.Panels;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// The vendor choice of a stage: exactly five of the player's own vendors of the stage's favourite kinds, every
/// kind served by at least one of them; joining starts the contest with them in the order chosen.
/// </summary>
public class OoguiSelectPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/OoguiSelectPanel";
    public const string VendorElementName = "VendorElement_{0}";

    public OoguiInfo? Info;
    public List<EFavoriteType> ListFavorite = [];
    public List<OoguiFavoriteUI> FavoriteElemenets = [];
    public List<VendorInfo> ListVendor = [];
    public List<OoguiVendorElement> ListElement = [];
    public List<OoguiVendorSlot> ListVendorSlot = [];
    public List<CustomerInfo> ListCustomers = [];
    public List<Image> ListCustomerImage = [];
    /// <summary>
    /// The chosen ids in the order tapped, without repeats and never 0, which stands for no vendor.
    /// Slot i shows entry i, so removing one moves the later ones up: 4, 7, 9 without 7 becomes 4,
    /// 9 and an empty slot.
    /// </summary>
    public List<int> TemporaryVendorIds = [];
    public List<int> TemporaryVendorValues = [];

    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextRequire;
    public Text? TextLimit;
    public Transform? FavoriteRoot;
    public OoguiFavoriteUI? FavoriteTemplate;
    public OoguiVendorElement? VendorTemplate;
    public SlideInLayoutGroup? SlideIn;
    public GameObject? ObjectNoDispatchableVendor;
    public OoguiVendorSlot? SlotTemplate;
    public Transform? SlotRoot;
    public Transform? CustomerRoot;
    public Image? CustomerTemplate;
    public Button? ButtonJoin;
    public Button? ButtonClose;

    protected override void Awake()
    {
        ButtonJoin?.onClick.AddListener(OnButtonJoinClicked);
        ButtonClose?.onClick.AddListener(OnButtonCloseClicked);
    }

    /// <summary>
    /// Hidden at opening because the vendor list is not known yet; SlideInVendors decides whether
    /// the notice is needed.
    /// </summary>
    protected override void BeforeOpen() => UIHelper.SetActive(ObjectNoDispatchableVendor, false);

    // the choice is left with its close button only
    public override void OnBackButtonClicked() { }

    public void Refresh(OoguiInfo? inInfo)
    {
        Info = inInfo;
        var row = inInfo?.Data;
        if (inInfo is null || row is null) return;
        ListCustomers = inInfo.ListCustomers;
        // The list is replaced, not cleared, so one already handed to a stage on joining is not
        // emptied from here.
        TemporaryVendorIds = [];
        UIHelper.SetSprite(ImageIcon, OoguiSprites.Icon(row.Icon));
        UIHelper.SetText(TextName, row.Name);
        UIHelper.SetText(TextLimit, LocalizeManager.Localize("Msg_ServerLimit", row.MaxMeal));
        UIHelper.SetText(TextRequire, LocalizeManager.LocalizeCount("Msg_OoguiResultDishRequire", row.RequireCount));
        if (SlotRoot is not null && SlotRoot && SlotTemplate is not null && SlotTemplate)
        {
            ListVendorSlot = SlotRoot.GetComponentsInChildren(SlotTemplate, OoguiInfo.MaxVendorSlotCount);
            for (var i = 0; i < ListVendorSlot.Count; i++)
            {
                ListVendorSlot[i].name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", SlotTemplate.name, i);
                ListVendorSlot[i].OnClicked = OnVendorSlotClicked;
            }
        }
        // Favourites come first because the vendor list is gathered from ListFavorite. The join
        // button ends up off whatever the favourites say, as the choice is empty and its count is
        // short.
        InitFavorite();
        RefreshVendorElement();
        RefreshCustomer();
        RefreshSlots();
        RefreshButtonJoin();
    }

    public void InitFavorite()
    {
        ListFavorite = Info?.FavoriteType ?? [];
        if (FavoriteRoot is null || !FavoriteRoot || FavoriteTemplate is null || !FavoriteTemplate) return;
        FavoriteElemenets = FavoriteRoot.GetComponentsInChildren(FavoriteTemplate, ListFavorite.Count);
        for (var i = 0; i < FavoriteElemenets.Count; i++) FavoriteElemenets[i].Refresh(ListFavorite[i]);
    }

    /// <summary>The owned vendors of the stage's kinds, fastest cooks first.</summary>
    public void RefreshVendorElement()
    {
        var vendors = PlayerManager.Player?.Vendors;
        ListVendor = [];
        foreach (var kind in ListFavorite) ListVendor.AddRange(vendors?.GetOwnedInfos(kind) ?? []);
        // OrderBy is stable, so equal cooks stay in the order of the kinds: TurnSec 3 and 5 of the
        // first kind with 4 and 3 of the second give 3 (first), 3 (second), 4, 5.
        ListVendor = ListVendor.OrderBy(v => v.GetValues().TurnSec).ToList();
        if (SlideIn?.ContentRoot is not { } content || VendorTemplate is null || !VendorTemplate) return;
        ListElement = content.GetComponentsInChildren(VendorTemplate, ListVendor.Count);
        for (var i = 0; i < ListElement.Count; i++)
        {
            var cell = ListElement[i];
            cell.name = string.Format(CultureInfo.InvariantCulture, VendorElementName, i);
            cell.OnClicked = OnVendorElementClicked;
            cell.Refresh(ListVendor[i]);
            // Matches the choice that Refresh has just emptied; calling this method with vendors
            // still chosen would leave their cells unmarked.
            cell.Selected = false;
        }
        StartCoroutine(SlideInVendors());
    }

    /// <summary>
    /// Waits a frame after the cells are filled before scrolling to the start and playing the
    /// slide. The panel may lose SlideIn meanwhile, hence the check after the wait.
    /// </summary>
    private IEnumerator SlideInVendors()
    {
        yield return null;
        if (SlideIn is null || !SlideIn) yield break;
        SlideIn.HNormalizedPosition = 0f;
        SlideIn.PlayAni(() => UIHelper.SetActive(ObjectNoDispatchableVendor, ListVendor.Count == 0));
    }

    public void RefreshCustomer()
    {
        if (CustomerRoot is null || !CustomerRoot || CustomerTemplate is null || !CustomerTemplate) return;
        ListCustomerImage = CustomerRoot.GetComponentsInChildren(CustomerTemplate, ListCustomers.Count);
        for (var i = 0; i < ListCustomerImage.Count; i++) UIHelper.SetSprite(ListCustomerImage[i], OoguiSprites.Picture(ListCustomers[i].Data?.Picture));
    }

    public void OnVendorElementClicked(OoguiVendorElement? inCell)
    {
        var id = inCell?.Info?.Id ?? 0;
        if (id == 0) return;
        // A tap toggles the vendor. With the slots full the first test fails, so a chosen vendor
        // falls through to removal, while a further new one changes nothing and skips the redraw.
        if (TemporaryVendorIds.Count < OoguiInfo.MaxVendorSlotCount && !IsVendorSelected(id)) TemporaryVendorIds.Add(id);
        else if (IsVendorSelected(id)) TemporaryVendorIds.Remove(id);
        else return;
        RefreshSelection();
    }

    public void OnVendorSlotClicked(OoguiVendorSlot? inSlot)
    {
        var id = inSlot?.VendorId ?? 0;
        if (id == 0) return;
        TemporaryVendorIds.Remove(id);
        RefreshSelection();
    }

    /// <summary>
    /// The order matters: RefreshFavorite reads the marks set by RefreshVendorSelected, and
    /// RefreshButtonJoin reads the goals set by RefreshFavorite. Swapped, the button would lag one
    /// tap behind.
    /// </summary>
    private void RefreshSelection()
    {
        RefreshSlots();
        RefreshVendorSelected();
        RefreshFavorite();
        RefreshButtonJoin();
    }

    public void RefreshSlots()
    {
        // Slots past the end of the choice get 0 and so show no vendor.
        for (var i = 0; i < ListVendorSlot.Count; i++) ListVendorSlot[i].RefreshVendor(i < TemporaryVendorIds.Count ? TemporaryVendorIds[i] : 0);
    }

    public bool IsVendorSelected(int inId) => inId != 0 && TemporaryVendorIds.Contains(inId);

    public void RefreshVendorSelected()
    {
        foreach (var cell in ListElement) cell.Selected = IsVendorSelected(cell.Info?.Id ?? 0);
    }

    /// <summary>A favourite is reached once a chosen vendor serves that kind.</summary>
    public void RefreshFavorite()
    {
        // A vendor serves one kind, so with two favourites, five vendors of the first kind still
        // leave the second unreached and the join button off.
        foreach (var favorite in FavoriteElemenets)
            favorite.IsReachGoal = ListElement.Any(cell => cell.Selected && cell.Info?.Data?.Favorite == favorite.Favorite);
    }

    /// <summary>
    /// True when no favourites are drawn, since All holds for an empty list; the count is then the
    /// one condition left.
    /// </summary>
    public bool IsSatisfyFavorite() => FavoriteElemenets.All(f => f.IsReachGoal);

    public void RefreshButtonJoin() =>
        UIHelper.SetInteractable(ButtonJoin, IsSatisfyFavorite() && TemporaryVendorIds.Count == OoguiInfo.MaxVendorSlotCount);

    /// <summary>
    /// Ids for which the player has no vendor are dropped, so the result can be shorter than the
    /// choice.
    /// </summary>
    public List<VendorInfo> GetFinalVendorInfo() => TemporaryVendorIds.Select(id => PlayerManager.Player?.Vendors.GetInfo(id)).OfType<VendorInfo>().ToList();

    /// <summary>Starts the contest with the chosen vendors, in the order chosen.</summary>
    public void OnButtonJoinClicked()
    {
        // Checks the button's own conditions again, as this public method can also be called
        // without it.
        if (Info is null || TemporaryVendorIds.Count != OoguiInfo.MaxVendorSlotCount || !IsSatisfyFavorite()) return;
        // The stage must have its vendors before the game panel is refreshed with it. This panel
        // closes even if the game panel could not be shown.
        Info.AddVendorInfo(TemporaryVendorIds);
        Info.RefreshFinalVendor(TemporaryVendorIds);
        var game = CanvasControl.Instance?.ShowPanel<OoguiGamePanel>(OoguiGamePanel.Name);
        if (game is not null) game.Refresh(Info);
        ClosePanel();
    }

    /// <summary>
    /// Leaves the stage's vendors as they were; the unfinished choice is dropped by the next
    /// Refresh.
    /// </summary>
    public void OnButtonCloseClicked() => ClosePanel();
}

using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player.Customers;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;
using Brightvale.UI.Widgets;
using PlayerManager = Brightvale.Player.PlayerManager;

namespace Brightvale.UI.Dialogs;

/// <summary>
/// Chooses the player icon among the customers' heads: the default portrait first, then the
/// unlocked customers before the locked ones, each group in table order. OK writes the choice
/// into the record.
/// </summary>
public class DialogHeadIconUI : BaseDialogUI
{
    /// <summary>The cell template.</summary>
    public HeadIconUI? PrefabElement;

    /// <summary>The list container the cells live in.</summary>
    public Transform? ContentRoot;

    /// <summary>Shows the current choice.</summary>
    public HeadIconUI? ElementSelected;

    public ScrollRectFocus? ScrollFocus;
    public ScrollRect? ScrollView;

    /// <summary>The entries; the first (none) stands for the default portrait.</summary>
    public List<CustomerInfo?> ListCustomer { get; private set; } = new();

    public List<HeadIconUI> ListElement { get; private set; } = new();

    public HeadIconSelectedData? Data { get; private set; }

    // Cells are reused across showings; each is wired to this content once.
    private readonly HashSet<HeadIconUI> _wired = new();

    public override void Refresh(object? inDataObject)
    {
        Data = inDataObject as HeadIconSelectedData;
        var oldId = Data?.CustomerId ?? 0;
        var infos = PlayerManager.Player?.Customers.Infos ?? new List<CustomerInfo>();
        // A stable sort, so that equal keys keep the save's order.
        ListCustomer = infos.Where(i => i is not null)
            .OrderBy(i => i.Unlocked ? 0 : 1)
            .ThenBy(i => i.Data?.SortId ?? 0)
            .Select(i => (CustomerInfo?)i)
            .ToList();
        ListCustomer.Insert(0, null);

        ListElement = ContentRoot && PrefabElement
            ? ContentRoot!.GetComponentsInChildren(PrefabElement!, ListCustomer.Count)
            : new List<HeadIconUI>();
        for (var i = 0; i < ListElement.Count; i++)
        {
            var cell = ListElement[i];
            cell.Refresh(ListCustomer[i]);
            cell.Selected = cell.Id == oldId;
            Wire(cell);
        }
        if (ElementSelected) ElementSelected!.Refresh(oldId);

        var index = ListCustomer.FindIndex(c => (c?.Id ?? 0) == oldId);
        if (index >= 0 && ScrollFocus) ScrollFocus!.FocusElementV2(index, EScrollAxis.Vertical, true, null);
    }

    /// <summary>A cell tapped: it becomes the choice.</summary>
    public void OnButtonHeadIconClicked(HeadIconUI? inElement)
    {
        if (!inElement) return;
        var id = inElement!.Id;
        if (ElementSelected) ElementSelected!.Refresh(id);
        foreach (var cell in ListElement) cell.Selected = cell.Id == id;
    }

    public override void OnButtonOkClicked()
    {
        if (Data is not null) Data.CustomerId = ElementSelected ? ElementSelected!.Id : Data.CustomerId;
        base.OnButtonOkClicked();
    }

    private void Wire(HeadIconUI inCell)
    {
        if (!inCell.ButtonHeadIcon || !_wired.Add(inCell)) return;
        inCell.ButtonHeadIcon!.onClick.AddListener(() => OnButtonHeadIconClicked(inCell));
    }
}

/*
 * Keeps a list of requirements and binds it by position to row widgets obtained under ContentRoot
 * from PrefabElement.
 */
using System.Globalization;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Costs;

/// <summary>A list of required items.</summary>
public class RequireItemListUI : Behaviour
{
    public RequireItemIconUI? PrefabElement;
    public GameObject? ContentRoot;

    public List<IdValueData>? Datas { get; private set; }

    public List<RequireItemIconUI> UIs { get; private set; } = new();

    public void Refresh(List<IdValueData>? inRequirements)
    {
        Datas = inRequirements;
        Refresh();
    }

    public void Refresh()
    {
        // A null list leaves the existing rows untouched, whereas an empty list still goes on to
        // request zero rows.
        if (Datas is null || !PrefabElement || !ContentRoot) return;
        UIs = ContentRoot!.GetComponentsInChildren(PrefabElement!, Datas.Count);
        // Bounded by both counts, so a mismatch cannot index past either list. A null entry is
        // named with id 0, and its row shows the not-found text.
        for (var i = 0; i < UIs.Count && i < Datas.Count; i++)
        {
            UIs[i].gameObject.name = string.Format(CultureInfo.InvariantCulture, "RequireItem_{0}({1})", i, Datas[i]?.Id ?? 0);
            UIs[i].Refresh(Datas[i]);
        }
    }
}

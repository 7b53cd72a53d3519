/*
 * Manages list cells as a pool kept in the hierarchy itself: an inactive cell under the container
 * is free for reuse, and a new one is copied from the template only when none is left.
 * GetComponentsInChildren sets the whole list to a count, RefreshChildrenComponentsInChildren
 * builds on it to bind data rows, and the Add and Append methods take one cell at a time through
 * TakeOneCell. Overloads on Component forward to those on GameObject.
 */
using Brightvale.Engine.Core;

namespace Brightvale.UI.Helpers;

public static partial class GameObjectExtensions
{
    /// <summary>
    /// Exactly <paramref name="inCount"/> cells from a container, in hierarchy order: existing
    /// cells are reused (activated and moved to the end), missing ones copied from the template,
    /// spare ones deactivated where they stand. Cells are never destroyed. Callers name and fill them.
    /// </summary>
    public static List<T> GetComponentsInChildren<T>(this GameObject inContainer, T inTemplate, int inCount) where T : Component
    {
        // Inactive cells are included, as they are the spare ones. The array is fixed before any
        // cell is moved, so reordering below does not disturb the loops.
        var candidates = inContainer.GetComponentsInChildren<T>(true);
        var result = new List<T>(Math.Max(inCount, 0));
        // Too few cells: with 2 present and 5 wanted, the loop reuses 2 and copies 3.
        if (candidates.Length < inCount)
        {
            for (var i = 0; i < inCount; i++)
            {
                T? cell;
                if (i < candidates.Length) cell = candidates[i];
                else
                {
                    cell = MakeCell(inContainer, inTemplate);
                    // A failed copy is skipped, so the result can be shorter than inCount and
                    // callers must go by its own Count.
                    if (cell is null) continue;
                }
                cell.gameObject.SetActive(true);
                // Moving each cell to the end in turn leaves them in result order, behind whatever
                // else the container holds.
                cell.transform.SetAsLastSibling();
                result.Add(cell);
            }
        }
        else
        {
            // Enough cells: with 5 present and 3 wanted, the first 3 are moved to the end and the
            // other 2 are switched off, so they now stand in front. A count of zero or less
            // switches all of them off.
            for (var i = 0; i < candidates.Length; i++)
            {
                var cell = candidates[i];
                if (i < inCount)
                {
                    cell.gameObject.SetActive(true);
                    cell.transform.SetAsLastSibling();
                    result.Add(cell);
                }
                else cell.gameObject.SetActive(false);
            }
        }
        // Runs after the cells are settled, so that the scroll view's occlusion starts again from
        // the new set.
        RestartOcclusion(inContainer);
        return result;
    }

    public static List<T> GetComponentsInChildren<T>(this Component inContainer, T inTemplate, int inCount) where T : Component =>
        inContainer.gameObject.GetComponentsInChildren(inTemplate, inCount);

    /// <summary>One more cell: the first inactive candidate reused where it stands, else a new copy; moved to the end.</summary>
    public static T? AddComponentInChildren<T>(this GameObject inContainer, T inTemplate) where T : Component =>
        TakeOneCell(inContainer, inTemplate, false);

    public static T? AddComponentInChildren<T>(this Component inContainer, T inTemplate) where T : Component =>
        TakeOneCell(inContainer.gameObject, inTemplate, false);

    /// <summary>Like <see cref="AddComponentInChildren{T}(GameObject, T)"/>, but a reused cell is moved directly under the container.</summary>
    public static T? AppendComponentInChildren<T>(this GameObject inContainer, T inTemplate) where T : Component =>
        TakeOneCell(inContainer, inTemplate, true);

    public static T? AppendComponentInChildren<T>(this Component inContainer, T inTemplate) where T : Component =>
        TakeOneCell(inContainer.gameObject, inTemplate, true);

    /// <summary>Deactivates every cell in the container (the template included when it sits inside).</summary>
    public static void HideComponentsInChildren<T>(this GameObject inContainer, T? inTemplate) where T : Component
    {
        foreach (var cell in inContainer.GetComponentsInChildren<T>(true)) cell.gameObject.SetActive(false);
    }

    public static void HideComponentsInChildren<T>(this Component inContainer, T? inTemplate) where T : Component =>
        inContainer.gameObject.HideComponentsInChildren(inTemplate);

    /// <summary>
    /// One cell per data row, each given its row and named after the cell type and its index;
    /// no list hides every cell.
    /// </summary>
    public static List<T> RefreshChildrenComponentsInChildren<T, TData>(this GameObject inContainer, T inTemplate, IReadOnlyList<TData>? inDatas)
        where T : BaseChildComponent
    {
        if (inDatas is null)
        {
            inContainer.HideComponentsInChildren(inTemplate);
            return new List<T>();
        }
        var cells = inContainer.GetComponentsInChildren(inTemplate, inDatas.Count);
        // Both limits are checked because failed copies can leave fewer cells than rows.
        for (var i = 0; i < cells.Count && i < inDatas.Count; i++)
        {
            // SetData calls OnRefresh at once, before the cell gets its new name, so a refresh
            // must not rely on the name.
            cells[i].SetData(inDatas[i]);
            cells[i].gameObject.name = typeof(T).FullName + "_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return cells;
    }

    public static List<T> RefreshChildrenComponentsInChildren<T, TData>(this Component inContainer, T inTemplate, IReadOnlyList<TData>? inDatas)
        where T : BaseChildComponent =>
        inContainer.gameObject.RefreshChildrenComponentsInChildren(inTemplate, inDatas);

    private static T? TakeOneCell<T>(GameObject inContainer, T inTemplate, bool inReparent) where T : Component
    {
        T? cell = null;
        foreach (var candidate in inContainer.GetComponentsInChildren<T>(true))
        {
            // Tests the cell's own flag, not its visibility: a cell in use under a hidden parent
            // still counts as taken.
            if (candidate.gameObject.activeSelf) continue;
            cell = candidate;
            break;
        }
        if (cell is not null)
        {
            cell.gameObject.SetActive(true);
            // Candidates are found at any depth, so a reused cell may sit in a nested object until
            // it is moved here.
            if (inReparent) cell.transform.SetParent(inContainer.transform, false);
        }
        else
        {
            cell = MakeCell(inContainer, inTemplate);
            if (cell is null) return null;
            // A copy of an inactive template starts inactive too.
            cell.gameObject.SetActive(true);
        }
        cell.transform.SetAsLastSibling();
        return cell;
    }

    /// <summary>
    /// Returns null instead of throwing: a missing template or a failed copy is logged, and the
    /// caller decides how to go on.
    /// </summary>
    private static T? MakeCell<T>(GameObject inContainer, T? inTemplate) where T : Component
    {
        T? copy = null;
        if (inTemplate)
        {
            try { copy = EngineObject.Instantiate(inTemplate!, inContainer.transform, false); }
            catch (Exception e) { Log.Exception("[UI] Copying a list cell failed", e); }
        }
        if (copy is null) Log.Error("Instantiate " + typeof(T).Name + " failed.");
        return copy;
    }

    private static void RestartOcclusion(GameObject inContainer)
    {
        // Climbs from the container towards the root and restarts only the first active occlusion
        // it meets; outer scroll views are left alone.
        for (var t = inContainer.transform; t is not null; t = t.parent)
        {
            foreach (var occlusion in t.gameObject.GetComponents<IScrollRectOcclusion>())
            {
                if (!occlusion.IsOcclusionActive || occlusion is not Component c) continue;
                // Switching off and on makes the object's enable and disable handlers run again
                // before Init is called.
                c.gameObject.SetActive(false);
                c.gameObject.SetActive(true);
                occlusion.Init(false);
                return;
            }
        }
    }
}

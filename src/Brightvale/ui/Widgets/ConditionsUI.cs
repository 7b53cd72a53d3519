/*
 * Shows a set of conditions as a list of elements: Refresh requests one element per progress entry
 * under the content object and hands each its entry.
 */
using Brightvale.Data.Conditions;
using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>A list of unlock conditions.</summary>
public class ConditionsUI : Behaviour
{
    public ConditionElementUI? ElementPrefab;
    public GameObject? Content;

    public Conditions? Conditions { get; private set; }

    public List<ConditionElementUI> UIs { get; private set; } = new();

    public void Refresh(Conditions? inConditions)
    {
        Conditions = inConditions;
        if (!ElementPrefab || !Content) return;
        // Null conditions count as an empty list, so zero elements are requested.
        var list = inConditions?.ProgressList ?? new List<ConditionProgress>();
        UIs = Content!.GetComponentsInChildren(ElementPrefab!, list.Count);
        for (var i = 0; i < UIs.Count && i < list.Count; i++) UIs[i].Refresh(list[i]);
    }
}

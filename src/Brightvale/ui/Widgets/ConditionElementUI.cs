/*
 * Shows one condition's progress: Refresh keeps the given progress, then derives the mark, the
 * colour index (1 when met, 0 when not) and the description from it.
 */
using Brightvale.Data.Conditions;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>One unlock condition: its description and a mark when met.</summary>
public class ConditionElementUI : Behaviour
{
    public GameObject? ImageIconMeet;
    public Text? TextCondition;
    public EnumTextColor? EnumTextCondition;

    public ConditionProgress? Progress { get; set; }

    public void Refresh(ConditionProgress? inProgress)
    {
        Progress = inProgress;
        // Null is stored, yet the visuals keep what they last showed.
        if (inProgress is null) return;
        UIHelper.SetActive(ImageIconMeet, inProgress.IsMeet);
        if (EnumTextCondition) EnumTextCondition!.SetEnum(inProgress.IsMeet ? 1 : 0);
        UIHelper.SetText(TextCondition, inProgress.Data?.GetConditionDesc(false));
    }
}

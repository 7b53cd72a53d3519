using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>
/// The player must tap a highlighted button (by name, a numbered list cell, or a child of one);
/// the tutorial panel finds it by the row's kind.
/// </summary>
public class ButtonTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        ShowPanelWithRow();
    }
}

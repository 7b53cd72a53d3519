using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>
/// The waits for a screen: a panel (by class name) or a page of a panel ("Panel:Page") to be shown or
/// hidden. A target that names no such screen ends the step at once.
/// </summary>
public abstract class WaitScreenTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData, bool inPage, bool inShow)
    : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        DefaultTutorialPanel();
        var manager = TutorialManager.Instance;
        var target = Data.TargetName ?? "";
        if (manager is null)
        {
            Finished();
            return;
        }
        if (!inPage)
        {
            if (TutorialTargets.FindPanelType(target) is null) Finished();
            else if (inShow) manager.WaitPanelShow(target, Finished);
            else manager.WaitPanelHide(target, Finished);
            return;
        }
        var names = target.Split(':');
        if (names.Length != 2) Finished();
        else if (inShow) manager.WaitPageShow(names[0], names[1], Finished);
        else manager.WaitPageHide(names[0], names[1], Finished);
    }
}

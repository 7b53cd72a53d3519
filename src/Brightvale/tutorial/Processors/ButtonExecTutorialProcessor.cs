using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Tutorial.Processors;

/// <summary>Presses a button (by object name, or the first button below it) for the player, then ends. No step kind maps to it.</summary>
public class ButtonExecTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        Log.Info(Format("Tutorial({0}) Talk({1}) Execute", Data.Id, Data.IntParam));
        base.Execute(inFinishedCallback);
        var target = string.IsNullOrEmpty(Data.TargetName) ? null : GameObject.Find(Data.TargetName);
        var button = target?.GetComponent<Button>() ?? target?.GetComponentInChildren<Button>(false);
        if (EngineObject.IsLive(button)) button.onClick.Invoke();
        Finished();
    }

    public override void Finished()
    {
        Log.Info(Format("Tutorial({0}) Talk({1}) Finished", Data.Id, Data.IntParam));
        base.Finished();
    }
}

using Brightvale.Data.Talk;
using Brightvale.Engine.Core;

namespace Brightvale.Tutorial.Processors;

/// <summary>Waits for a named game event on the bus; an empty name ends the step at once.</summary>
public class WaitGameEventTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        base.Execute(inFinishedCallback);
        DefaultTutorialPanel();
        var name = Data.GameEvent ?? "";
        if (string.IsNullOrEmpty(name) || TutorialManager.Instance is not { } manager)
        {
            Log.Info("Receive Event:[" + name + "]");
            Finished();
            return;
        }
        Log.Info("Wait Game Event:[" + name + "]");
        manager.RegisterGameEvent(Flag, name, Finished);
    }
}

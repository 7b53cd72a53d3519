/*
 * Ends its step within Execute, so the row's own pause is the only delay it can cause.
 */
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;

namespace Brightvale.Tutorial.Processors;

/// <summary>A step that does nothing and ends at once.</summary>
public class NoneTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        Log.Info(Format("Tutorial({0}) Talk({1}) Execute", Data.Id, Data.IntParam));
        // Must precede Finished, which would otherwise find no callback to take.
        base.Execute(inFinishedCallback);
        Finished();
    }

    public override void Finished()
    {
        Log.Info(Format("Tutorial({0}) Talk({1}) Finished", Data.Id, Data.IntParam));
        base.Finished();
    }
}

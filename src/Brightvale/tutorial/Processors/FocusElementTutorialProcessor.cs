using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.UI.Layout;

namespace Brightvale.Tutorial.Processors;

/// <summary>Scrolls a sliding list (by object name) so that one of its elements is centred, then ends.</summary>
public class FocusElementTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        Log.Info(Format("Tutorial({0}) Focus Element({1}:{2}) Execute", Data.Id, Data.TargetName, Data.IntParam));
        base.Execute(inFinishedCallback);
        var target = string.IsNullOrEmpty(Data.TargetName) ? null : GameObject.Find(Data.TargetName);
        var list = target?.GetComponent<SlideInLayoutGroup>();
        if (EngineObject.IsLive(list)) list.FocusElement(Data.IntParam, false, null);
        Finished();
    }
}

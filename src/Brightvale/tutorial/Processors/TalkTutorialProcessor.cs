using Brightvale.Data.Talk;
using Brightvale.Engine.Core;

namespace Brightvale.Tutorial.Processors;

/// <summary>Plays a conversation (the row's number) and ends when it ends.</summary>
public class TalkTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : BaseTutorialProcessor(inFlag, inData)
{
    private bool _played;

    public override void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        Log.Info(Format("Tutorial({0}) Talk({1}) Execute", Data.Id, Data.IntParam));
        base.Execute(inFinishedCallback);
        if (!TutorialScreens.Current.PlayConversation(Data.IntParam, Finished))
        {
            // Without a conversation to play the lesson goes on rather than waiting for ever.
            Log.Warning(Format("[Tutorial] {0}:({1}) conversation {2} cannot play; skipped", Flag, Data.Id, Data.IntParam));
            Finished();
            return;
        }
        _played = true;
        HideTutorialPanel();
    }

    public override void Finished()
    {
        Log.Info(Format("Tutorial({0}) Conversation({1}) Finished", Data.Id, Data.IntParam));
        if (_played && FinishedCallback is not null)
        {
            ShowTutorialPanel();
            TutorialScreens.Current.HideConversation();
        }
        base.Finished();
    }
}

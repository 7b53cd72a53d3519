using Brightvale.Data.Talk;

namespace Brightvale.Player.Tutorial;

/// <summary>Where the tutorial manager reads and writes the saved progress of every tutorial.</summary>
public interface ITutorialProgress
{
    void SetProgress(ETutorialFlag inFlag, int inId);

    int GetProgress(ETutorialFlag inFlag);

    bool GetFinished(ETutorialFlag inFlag);

    bool GetDataRunOut(ETutorialFlag inFlag);

    bool GetRuntimeDataRunOut(ETutorialFlag inFlag, int inRunTimeProgress);

    bool AllTutorialByPass { get; set; }
}

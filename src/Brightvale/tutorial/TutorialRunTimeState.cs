using Brightvale.Data.Talk;
using Brightvale.Tutorial.Processors;

namespace Brightvale.Tutorial;

/// <summary>Where one tutorial stands while the game runs: the step last started and its processor.</summary>
public class TutorialRunTimeState
{
    public ETutorialFlag Flag;

    /// <summary>The id of the step last started; starts at the saved progress.</summary>
    public int Progress;

    /// <summary>The row of the current step, or none.</summary>
    public TutorialTableData? Data;

    /// <summary>The running step's processor; none between steps.</summary>
    public BaseTutorialProcessor? Processor;

    /// <summary>The tutorial is running.</summary>
    public bool Start;
}

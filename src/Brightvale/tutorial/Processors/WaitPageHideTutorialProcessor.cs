using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>Waits until a page is hidden.</summary>
public class WaitPageHideTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : WaitScreenTutorialProcessor(inFlag, inData, true, false);

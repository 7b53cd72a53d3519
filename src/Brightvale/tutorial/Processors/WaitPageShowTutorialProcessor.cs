using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>Waits until a page is shown.</summary>
public class WaitPageShowTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : WaitScreenTutorialProcessor(inFlag, inData, true, true);

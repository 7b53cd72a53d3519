using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>Waits until a panel is shown.</summary>
public class WaitPanelShowTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : WaitScreenTutorialProcessor(inFlag, inData, false, true);

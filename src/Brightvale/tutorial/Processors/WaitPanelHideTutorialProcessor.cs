using Brightvale.Data.Talk;

namespace Brightvale.Tutorial.Processors;

/// <summary>Waits until a panel is hidden.</summary>
public class WaitPanelHideTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData) : WaitScreenTutorialProcessor(inFlag, inData, false, false);

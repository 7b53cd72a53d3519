/*
 * Ties each step kind to a factory that builds its processor from a flag and a table row. Init
 * fills the map before any tutorial can start, and CreateProcessor looks a row's kind up in it for
 * each step. A kind without an entry yields no processor, so ProcessTutorial logs an error and
 * ends that step at once.
 */
using Brightvale.Data.Talk;
using Brightvale.Tutorial.Processors;

namespace Brightvale.Tutorial;

public partial class TutorialManager
{
    /// <summary>The processor of each kind of step.</summary>
    private void BuildProcessorMap()
    {
        // Init may run again, and clearing first leaves only the kinds registered below. Entries
        // are factories because a processor keeps state of its own step, such as its finished
        // callback.
        _processorMap.Clear();
        _processorMap[ETutorialEvent.None] = (f, d) => new NoneTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.Talk] = (f, d) => new TalkTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.Message] = (f, d) => new MessageTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.UI] = (f, d) => new UiTutorialProcessor(f, d);
        // Three kinds share one processor class; the row it receives still carries its own kind in
        // Event.
        _processorMap[ETutorialEvent.Button] = (f, d) => new ButtonTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.GridButton] = (f, d) => new ButtonTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.GridButtonChild] = (f, d) => new ButtonTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.WaitGameEvent] = (f, d) => new WaitGameEventTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.Wait] = (f, d) => new WaitTutorialProcessor(f, d);
        // The four screen waits differ only in two flags, page and show: WaitPanelShow passes
        // false and true, WaitPageHide true and false.
        _processorMap[ETutorialEvent.WaitPanelShow] = (f, d) => new WaitPanelShowTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.WaitPanelHide] = (f, d) => new WaitPanelHideTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.WaitPageShow] = (f, d) => new WaitPageShowTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.WaitPageHide] = (f, d) => new WaitPageHideTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.FocusElement] = (f, d) => new FocusElementTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.BossStagePause] = (f, d) => new BossStagePauseTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.BossStageResume] = (f, d) => new BossStageResumeTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.Finish] = (f, d) => new FinishTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.Prefab] = (f, d) => new PrefabTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.HighlightVendor] = (f, d) => new HighlightVendorTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.PickVendor] = (f, d) => new PickVendorTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.RewardChest] = (f, d) => new RewardChestTutorialProcessor(f, d);
        _processorMap[ETutorialEvent.GachaReady] = (f, d) => new GachaReadyTutorialProcessor(f, d);
    }

    /// <summary>The step kinds that have a processor.</summary>
    public IReadOnlyCollection<ETutorialEvent> ProcessorKinds => _processorMap.Keys;
}

/*
 * Selects what a tutorial step does and so how its IntParam and TargetName are read; for Talk and
 * RewardChest the validator looks IntParam up as a conversation or chest id.
 */
namespace Brightvale.Data.Talk;

/// <summary>What a tutorial step does.</summary>
public enum ETutorialEvent
{
    None = 0,
    Talk = 1,
    Message = 2,
    UI = 3,
    Button = 4,
    GridButton = 5,
    GridButtonChild = 6,
    WaitGameEvent = 7,
    Wait = 8,
    WaitPanelShow = 9,
    WaitPanelHide = 10,
    WaitPageShow = 11,
    WaitPageHide = 12,
    FocusElement = 13,
    BossStagePause = 14,
    BossStageResume = 15,
    Finish = 16,
    Prefab = 17,
    HighlightVendor = 18,
    PickVendor = 19,
    RewardChest = 20,
    GachaReady = 21,
}

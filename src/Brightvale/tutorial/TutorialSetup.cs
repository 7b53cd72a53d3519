using Brightvale.Engine.Assets;

namespace Brightvale.Tutorial;

/// <summary>Registers the tutorial panel's template; the game base calls it once.</summary>
public static class TutorialSetup
{
    public static void RegisterAll()
    {
        Resources.RegisterTemplate(TutorialPanel.Name, TutorialPanelTemplate.Build);
        Resources.RegisterTemplate(Conversation.ConversationPanel.Name, Conversation.ConversationPanelTemplate.Build);
    }

    /// <summary>Every tutorial finished, in the store and at run time (the entry panel's skip).</summary>
    public static void FinishAll() => TutorialManager.Instance?.FinishAllTutorials();

    public static bool AnyUnfinished()
    {
        var manager = TutorialManager.Instance;
        if (manager is null || !manager.Initialized) return false;
        return TutorialManager.EnumTutorialFlags.Any(f => f != Data.Talk.ETutorialFlag.None && !manager.IsTutorialFinished(f));
    }
}

using Brightvale.Engine.Assets;
using Brightvale.Startup;

namespace Brightvale.Tutorial;

/// <summary>Registers the tutorial panel's template and hands the start-up its tutorial calls; the boot calls it once.</summary>
public static class TutorialSetup
{
    public static void RegisterAll()
    {
        Resources.RegisterTemplate(TutorialPanel.Name, TutorialPanelTemplate.Build);
        StartupHooks.InitTutorial = player => TutorialManager.Instance?.Init(player.Tutorials);
        StartupHooks.CheckTutorialOpening = TutorialHelper.CheckTutorialOpening;
        StartupHooks.FinishAllTutorials = FinishAll;
        StartupHooks.AnyTutorialUnfinished = AnyUnfinished;
    }

    /// <summary>Every tutorial marked finished (the entry panel's skip).</summary>
    public static void FinishAll()
    {
        var manager = TutorialManager.Instance;
        if (manager is null || !manager.Initialized) return;
        foreach (var flag in TutorialManager.EnumTutorialFlags)
            if (flag != Data.Talk.ETutorialFlag.None && !manager.IsTutorialFinished(flag)) manager.SaveFinished(flag);
    }

    public static bool AnyUnfinished()
    {
        var manager = TutorialManager.Instance;
        if (manager is null || !manager.Initialized) return false;
        return TutorialManager.EnumTutorialFlags.Any(f => f != Data.Talk.ETutorialFlag.None && !manager.IsTutorialFinished(f));
    }
}

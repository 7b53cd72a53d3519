using Brightvale.Engine.Assets;

namespace Brightvale.Tutorial;

/// <summary>Registers the tutorial panel's template; the game base calls it once.</summary>
public static class TutorialSetup
{
    public static void RegisterAll()
    {
        Resources.RegisterTemplate(TutorialPanel.Name, TutorialPanelTemplate.Build);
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

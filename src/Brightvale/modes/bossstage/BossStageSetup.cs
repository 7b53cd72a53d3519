using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.Modes.BossStage;

/// <summary>Registers the boss stage's screen templates by path; the boot calls it once, after the interface's.</summary>
public static class BossStageSetup
{
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> Templates = new Dictionary<string, Func<GameObject>>
    {
        [BossStagePanel.Name] = BossStagePanelTemplates.BuildStagePanel,
        [ChallengePanel.Name] = BossStagePanelTemplates.BuildChallengePanel,
    };

    public static void RegisterAll()
    {
        foreach (var (path, build) in Templates) Resources.RegisterTemplate(path, build);
    }
}

using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.Modes.Oogui;

/// <summary>Registers the eating contest's screens by path; the game base calls it after the screens'.</summary>
public static class OoguiSetup
{
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> Templates = new Dictionary<string, Func<GameObject>>
    {
        [OoguiPanel.Name] = OoguiListTemplates.BuildPanel,
        [OoguiSelectPanel.Name] = OoguiSelectTemplates.BuildPanel,
        [OoguiGamePanel.Name] = OoguiGameTemplates.BuildPanel,
    };

    public static void RegisterAll()
    {
        foreach (var (path, build) in Templates) Resources.RegisterTemplate(path, build);
    }
}

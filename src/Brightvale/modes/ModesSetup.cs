using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Modes.Festival;
using Brightvale.Modes.GardenParty;

namespace Brightvale.Modes;

/// <summary>Registers the feature modes' templates by path; the game base calls it once, after the screens'.</summary>
public static class ModesSetup
{
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> Templates = new Dictionary<string, Func<GameObject>>
    {
        [FestivalPanel.Name] = FestivalTemplates.BuildPanel,
        [GardenPartyPanel.Name] = GardenPartyTemplates.BuildPanel,
        [GardenPartySelectPanel.Name] = GardenPartyTemplates.BuildSelectPanel,
    };

    public static void RegisterAll()
    {
        foreach (var (path, build) in Templates) Resources.RegisterTemplate(path, build);
    }
}

using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.Modes.Gacha;

/// <summary>The gacha's templates by path and its machines in the market scene; the game base calls both.</summary>
public static class GachaSetup
{
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> Templates = new Dictionary<string, Func<GameObject>>
    {
        [GachaPanel.Name] = GachaTemplates.BuildPanel,
        [GachaRatePanel.Name] = GachaTemplates.BuildRatePanel,
    };

    public static void RegisterAll()
    {
        foreach (var (path, build) in Templates) Resources.RegisterTemplate(path, build);
    }

    /// <summary>Puts the machines into the market scene being built.</summary>
    public static GameGachaManager BuildScene() => GachaMachineBuilder.Build();

    /// <summary>Opens the rate panel and fills it; none without a root canvas.</summary>
    public static GachaRatePanel? ShowRates()
    {
        var panel = UI.Panels.CanvasControl.Instance?.ShowPanel<GachaRatePanel>(GachaRatePanel.Name);
        panel?.Refresh();
        return panel;
    }
}

using Brightvale.Engine.Assets;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Templates;

/// <summary>Registers the interface framework's templates under their packaged paths; the boot calls it once.</summary>
public static class UiTemplates
{
    /// <summary>Every template of the framework, by path.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Brightvale.Engine.Core.GameObject>> All = new Dictionary<string, Func<Brightvale.Engine.Core.GameObject>>
    {
        [DialogBox.Name] = DialogBoxTemplate.Build,
        [MessageBox.Name] = MessageBoxTemplate.Build,
        [BlockPanel.Name] = BlockPanelTemplate.Build,
    };

    public static void RegisterAll()
    {
        foreach (var (path, build) in All) Resources.RegisterTemplate(path, build);
    }
}

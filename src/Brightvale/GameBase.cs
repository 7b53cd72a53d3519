using Brightvale.Debug;
using Brightvale.Startup;
using Brightvale.Engine.Core;

namespace Brightvale;

/// <summary>
/// The one composition root: registers the game's scenes and services and starts the first
/// scene. The window, the headless run and the end-to-end tests all boot through here.
/// </summary>
public static class GameBase
{
    /// <summary>Name of the scene shown while the game has nothing else.</summary>
    public const string PlaceholderSceneName = "PlaceholderScene";

    /// <summary>Registers the scenes and loads the first one.</summary>
    public static void Boot(LaunchOptions options)
    {
        var scenes = World.Current.Scenes;
        GameWiring.WireAll();
        StartupScenes.Register(scenes);
        scenes.Register(PlaceholderSceneName, PlaceholderScene.Build);
        if (options.Scene is { } dev)
        {
            if (DevScenes.All.TryGetValue(dev, out var build))
            {
                scenes.Register(dev, build);
                scenes.LoadScene(dev);
                return;
            }
            Log.Warning($"[Entry] No developer scene named '{dev}'; known: {string.Join(", ", DevScenes.All.Keys)}");
        }
        scenes.LoadScene(GameHelper.LogoSceneName);
    }

    /// <summary>
    /// Shows only the message that the data folder is in use (see <see cref="DataFolderInUse"/>). The preference store must already
    /// be one of this run's own, so that the language setting never reaches the folder's.
    /// </summary>
    public static void BootFolderInUse(string folder)
    {
        GameWiring.WireAll();
        var scenes = World.Current.Scenes;
        scenes.Register(DataFolderInUse.SceneName, _ =>
        {
            World.Current.ClearColor = UI.Templates.UiStyle.Night;
            UI.Templates.UiRootCanvas.Create();
            new GameObject("DataFolderInUse").AddComponent<DataFolderInUse>().Folder = folder;
        });
        scenes.LoadScene(DataFolderInUse.SceneName);
    }

    /// <summary>Checks the data tables; the exit code is 0 when they are sound.</summary>
    public static int CheckData()
    {
        var report = Data.Validation.DataValidator.CheckFolder(Data.Validation.DataValidator.ShippedFolder);
        foreach (var line in report.Lines()) Console.WriteLine(line);
        return report.HasErrors ? 1 : 0;
    }
}

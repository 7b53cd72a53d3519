/*
 * Gives a test its own data path by replacing the application-wide one, and on Dispose restores
 * the old path and deletes the folder with its contents.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Tests;

/// <summary>Points the application's data folder at a fresh temporary folder until disposed.</summary>
public sealed class TempDataFolder : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the path from before the
    /// swap.
    /// </summary>
    private readonly string _before = Application.persistentDataPath;

    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bv-data-" + Guid.NewGuid().ToString("N"));
        Application.persistentDataPath = Path;
    }

    public string Path { get; }

    public void Dispose()
    {
        Application.persistentDataPath = _before;
        // The constructor picks a name but creates no folder, so there may be nothing to delete.
        if (Directory.Exists(Path)) Directory.Delete(Path, true);
    }
}

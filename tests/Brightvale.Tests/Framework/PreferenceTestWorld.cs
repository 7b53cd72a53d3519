using Brightvale.Engine.Storage;
using Brightvale.Framework.Prefs;

namespace Brightvale.Tests.Framework;

/// <summary>A framework world over a preference store of its own, in a temporary folder.</summary>
public abstract class PreferenceTestWorld : FrameworkTestWorld
{
    protected readonly string StoreFolder = Path.Combine(Path.GetTempPath(), "bv-prefs-" + Guid.NewGuid().ToString("N"));
    protected readonly PreferenceFile Store;

    protected PreferenceTestWorld()
    {
        Directory.CreateDirectory(StoreFolder);
        Store = PreferenceStore.Open(Path.Combine(StoreFolder, PreferenceStore.FileName));
        PrefsHelper.NextSaveTime = 0;
    }

    /// <summary>What a fresh process would read from the disk, once the requested saves are written.</summary>
    protected PreferenceFile OnDisk()
    {
        PreferenceStore.WaitForPendingWrites();
        return new(Store.Path);
    }

    public override void Dispose()
    {
        PreferenceStore.Close();
        PrefsHelper.NextSaveTime = 0;
        if (Directory.Exists(StoreFolder)) Directory.Delete(StoreFolder, true);
        base.Dispose();
    }
}

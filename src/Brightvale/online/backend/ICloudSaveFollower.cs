namespace Brightvale.Online.Backend;

/// <summary>
/// What goes with a cloud save (the friend card) and what follows it once its write has succeeded.
/// Called on the main thread; a save that failed calls nothing after it.
/// </summary>
public interface ICloudSaveFollower
{
    /// <summary>
    /// Values (tree path to JSON) written in the same step as the save and its summary, so one
    /// request carries them all; empty: nothing more.
    /// </summary>
    IReadOnlyDictionary<string, string> WrittenWithSave(string inUid, ICloudPlayer inSaved) => CloudSaveFollower.NothingMore;

    /// <param name="inUid">The account saved to.</param>
    /// <param name="inSaved">The copy that was uploaded, bound to the account and stamped with its backup time.</param>
    void OnCloudSaved(string inUid, ICloudPlayer inSaved);
}

/// <summary>The followers the composition can hand in.</summary>
public static class CloudSaveFollower
{
    /// <summary>Nothing follows.</summary>
    public static readonly ICloudSaveFollower None = new Nobody();

    /// <summary>No values beside the save's own.</summary>
    public static readonly IReadOnlyDictionary<string, string> NothingMore = new Dictionary<string, string>();

    private sealed class Nobody : ICloudSaveFollower
    {
        public void OnCloudSaved(string inUid, ICloudPlayer inSaved) { }
    }
}

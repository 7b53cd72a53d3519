namespace Brightvale.Online.Backend;

/// <summary>
/// What follows a cloud save once both of its writes have succeeded (the friend card is refreshed
/// there). Called on the main thread; a save that failed calls nothing.
/// </summary>
public interface ICloudSaveFollower
{
    /// <param name="inUid">The account saved to.</param>
    /// <param name="inSaved">The copy that was uploaded, bound to the account and stamped with its backup time.</param>
    void OnCloudSaved(string inUid, ICloudPlayer inSaved);
}

/// <summary>The followers the composition can hand in.</summary>
public static class CloudSaveFollower
{
    /// <summary>Nothing follows.</summary>
    public static readonly ICloudSaveFollower None = new Nobody();

    private sealed class Nobody : ICloudSaveFollower
    {
        public void OnCloudSaved(string inUid, ICloudPlayer inSaved) { }
    }
}

using Brightvale.Online.Backend;

namespace Brightvale.Online.Friends;

/// <summary>
/// Publishes the player's public card with every cloud save, in the save's own write, so friends
/// see the progress just saved and a failed save publishes nothing.
/// </summary>
public sealed class FriendCardPublisher : ICloudSaveFollower
{
    public IReadOnlyDictionary<string, string> WrittenWithSave(string inUid, ICloudPlayer inSaved) =>
        FriendDbManager.Instance?.CardForSave(inUid) ?? CloudSaveFollower.NothingMore;

    public void OnCloudSaved(string inUid, ICloudPlayer inSaved) => FriendDbManager.Instance?.OnCloudSaved(inUid);
}

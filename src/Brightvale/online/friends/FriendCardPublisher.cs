using Brightvale.Online.Backend;

namespace Brightvale.Online.Friends;

/// <summary>Publishes the player's public card after every cloud save that succeeded, so friends see the progress just saved.</summary>
public sealed class FriendCardPublisher : ICloudSaveFollower
{
    public void OnCloudSaved(string inUid, ICloudPlayer inSaved) => FriendDbManager.Instance?.SaveFriendInfo();
}

namespace Brightvale.Engine.Storage;

/// <summary>
/// A record that prepares its serialised fields before <see cref="JsonUtility"/> writes it
/// and rebuilds its in-memory state after it has been read (a map kept as two lists, say).
/// </summary>
public interface ISerializationCallbackReceiver
{
    /// <summary>Called just before the record's fields are written.</summary>
    void OnBeforeSerialize();

    /// <summary>Called once the record's fields have been read (inner records first).</summary>
    void OnAfterDeserialize();
}

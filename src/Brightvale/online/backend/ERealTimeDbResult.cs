namespace Brightvale.Online.Backend;

/// <summary>
/// The result of a database read. Only <see cref="SnapshotEmpty"/> and <see cref="DataEmpty"/>
/// mean the path holds no data; the failures never count as an empty path.
/// </summary>
public enum ERealTimeDbResult
{
    None = 0,
    Success = 1,
    Faulted = 2,
    Canceled = 3,
    SnapshotEmpty = 4,
    DataEmpty = 5,
    Exception = 6,
}

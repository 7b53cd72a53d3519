namespace Brightvale.Online.Backend.Client;

/// <summary>A child event: the child's snapshot (for a removal, its last value).</summary>
public sealed class ChildEventArgs : EventArgs
{
    public ChildEventArgs(DataSnapshot snapshot) => Snapshot = snapshot;

    public DataSnapshot Snapshot { get; }
}

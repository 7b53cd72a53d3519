namespace Brightvale.Online.Backend.Client;

/// <summary>The realtime JSON tree.</summary>
public interface IBackendDatabase
{
    /// <summary>The tree's root.</summary>
    IDatabaseReference RootReference { get; }

    /// <summary>A reference to a path of keys joined by "/" ("Players/uid").</summary>
    IDatabaseReference GetReference(string path);
}
